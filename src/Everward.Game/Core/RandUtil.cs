using Everward.Engine;
using Everward.Model.Numbers;

namespace Everward.Game.Core;

/// <summary>Uniform random values from the running game's generator, which starts from the game's seed.</summary>
public static class RandUtil
{
    static Pcg Generator => GameRuntime.Current.Find<Pcg>() ?? GameRuntime.Current.Add(new Pcg((long)GameRuntime.Current.Seed));

    /// <inheritdoc cref="Pcg.Range(float, float)"/>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <inheritdoc cref="Pcg.Range(double, double)"/>
    public static double Range(double min, double max) => Generator.Range(min, max);

    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    public static uint Range(uint minInclusive, uint maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>
    /// A generator of its own for a game of chance on a screen, so that playing it changes no draw that the game makes.
    /// </summary>
    /// <param name="salt">Sets it apart from the other screens' streams.</param>
    public static Pcg Stream(ulong salt) => new((long)(GameRuntime.Current.Seed ^ salt));

    /// <summary>The toss of a coin.</summary>
    public static bool LuckyDraw() => Generator.NextBool();
}
