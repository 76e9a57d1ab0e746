using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

/// <summary>One kind's share of a new day.</summary>
/// <param name="Kind">The records that it changes.</param>
/// <param name="Preview">What the held records would become, as JSON; null if they would stay. Changes nothing.</param>
/// <param name="Apply">Changes the records as they are held at that moment.</param>
sealed record DailyStep(RecordKind Kind, Func<string?> Preview, Action Apply)
{
    public static DailyStep Of<T>(RecordKind<T> kind, Func<T, T?> rule) where T : class => new(
        kind,
        () => rule(kind.Held) is { } next ? RecordJson.Write(next) : null,
        () =>
        {
            if (rule(kind.Held) is { } next) kind.Hold(next);
        });

    /// <summary>Starts the kind over.</summary>
    public static DailyStep Restart<T>(RecordKind<T> kind) where T : class => Of(kind, _ => kind.Default());
}
