namespace Everward.Game.Battle.Stats;

/// <summary>
/// The two factors that turn a percentage into a multiplier. They differ in the eighth digit, and the balance and the
/// snapshots of other players rest on each formula keeping its own.
/// </summary>
public static class Percent
{
    public const double Exact = 0.01;

    /// <summary>0.01 in single precision: 0.009999999776482582.</summary>
    public const double Single = 0.01f;
}
