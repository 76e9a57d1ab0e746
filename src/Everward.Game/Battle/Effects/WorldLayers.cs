namespace Everward.Game.Battle.Effects;

/// <summary>The draw layers of the field, back to front. A map's backdrop lies below them all.</summary>
public static class WorldLayers
{
    public const int Darkness = -3;
    public const int Ground = -1;
    public const int Fighters = 0;
    public const int Effects = 1;
    public const int Gauges = 2;
    public const int Numbers = 20;
}
