namespace Everward.Game.Battle.Hud;

/// <summary>The chasm names its waves in place of counting kills.</summary>
public static class ChasmWaves
{
    const int KillsPerStep = 20;

    static readonly (int FromKills, string Label)[] Bands =
        [(0, " WAVE 1"), (3, " WAVE 2"), (19, " WAVE 3"), (49, " WAVE 4"), (99, " BOSS"), (100, " CLEAR")];

    /// <summary>The wave's label, and the bar's share: each wave counts 20 kills towards the target.</summary>
    public static (string Label, double Share) At(int kills, int target)
    {
        var band = Array.FindLastIndex(Bands, band => band.FromKills <= kills);
        return (Bands[band].Label, target > 0 ? Math.Min(1, (double)band * KillsPerStep / target) : 1);
    }
}
