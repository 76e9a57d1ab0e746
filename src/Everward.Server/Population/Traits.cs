using Everward.Model.Numbers;
using Everward.Server.Accounts;

namespace Everward.Server.Population;

/// <summary>
/// What sets a computer player apart. It follows from the id, so it needs no storing. Each trait is from 0 to 1.
/// </summary>
/// <param name="Talent">How fast it advances, and how hard it hits.</param>
/// <param name="Diligence">How often it plays.</param>
/// <param name="Ambition">How far it climbs in the arena.</param>
/// <param name="Taste">Chooses its costume and spirit.</param>
readonly record struct Traits(double Talent, double Diligence, double Ambition, double Taste)
{
    /// <summary>Spreads neighbouring ids far apart before they seed a generator.</summary>
    const long Spread = 0x2545F4914F6CDD1D;

    public static Traits Of(Player computer)
    {
        var random = RandomOf(computer);
        return new Traits(random.NextDouble(), random.NextDouble(), random.NextDouble(), random.NextDouble());
    }

    /// <summary>A generator that gives the same numbers whenever it is made for this player and occasion.</summary>
    public static Pcg RandomOf(Player computer, long occasion = 0) => new(unchecked((computer.Id * Spread + occasion) * Spread));
}

static class Picking
{
    public static T Pick<T>(this Pcg random, IReadOnlyList<T> choices) => choices[random.Range(0, choices.Count)];

    /// <summary>The item that lies this share of the way through the list; null for an empty list.</summary>
    public static T? At<T>(this IReadOnlyList<T> items, double share) where T : class =>
        items.Count == 0 ? null : items[Math.Clamp((int)(share * items.Count), 0, items.Count - 1)];

    public static IEnumerable<T> Shuffled<T>(this Pcg random, IEnumerable<T> items) => items.OrderBy(_ => random.NextUInt());
}
