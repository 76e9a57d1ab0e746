namespace Everward.Game.Battle.Hud;

/// <summary>The chasm names its waves in place of counting kills.</summary>
public static class ChasmWaves
{
    static readonly (int FromKills, string Label)[] Bands =
        [(0, " WAVE 1"), (3, " WAVE 2"), (19, " WAVE 3"), (49, " WAVE 4"), (99, " BOSS"), (100, " CLEAR")];

    public static (string Label, double Share) At(int kills)
    {
        var band = Array.FindLastIndex(Bands, band => band.FromKills <= kills);
        return (Bands[band].Label, (double)band / (Bands.Length - 1));
    }
}
