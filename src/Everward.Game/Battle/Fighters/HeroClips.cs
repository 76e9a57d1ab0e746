namespace Everward.Game.Battle.Fighters;

/// <summary>The clips of the hero's body.</summary>
public static class HeroClips
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack1 = "attack1";
    public const string Attack2 = "attack2";

    /// <summary>The last swing of the combo, which knocks back.</summary>
    public const string Attack3 = "attack3";

    public const string Teleport = "teleport";
    public const string Hurt = "hurt";

    public static bool IsSwing(string clip) => clip is Attack1 or Attack2 or Attack3;
}
