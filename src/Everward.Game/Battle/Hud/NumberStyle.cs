using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// The look of one kind of floating number. A higher critical tier is larger, has a richer burst, and is named above its
/// figures.
/// </summary>
/// <param name="Top">The colour of the figures' upper edge, which fades to <paramref name="Bottom"/>.</param>
/// <param name="Burst">The picture behind the figures.</param>
/// <param name="Caption">The key of the words above the figures.</param>
readonly record struct NumberStyle(float Size, SKColor Top, SKColor Bottom, string? Burst = null, string? Caption = null)
{
    public static NumberStyle Of(DamageFontType font) => font switch
    {
        DamageFontType.Player => new(38, 0xFFFFA8A0, 0xFFF2384F),
        DamageFontType.Healing => new(40, 0xFFE4FFC0, 0xFF4CDC5A),
        DamageFontType.Critical => new(50, 0xFFFFF0A0, 0xFFFFB02B, "burst-critical", "text_hit_critical"),
        DamageFontType.SuperCritical => new(52, 0xFFFFFFFF, 0xFF6FF0FF, "burst-super", "text_hit_superCritical"),
        DamageFontType.HyperCritical => new(54, 0xFFFFFFFF, 0xFFFF9CE8, "burst-hyper", "text_hit_hyperCritical"),
        DamageFontType.MegaCritical => new(57, 0xFFFFFFFF, 0xFFD8FF5C, "burst-mega", "text_hit_megaCritical"),
        DamageFontType.UltraCritical => new(60, 0xFFFFFFFF, 0xFFFFE27A, "burst-ultra", "text_hit_ultraCritical"),
        DamageFontType.ChaosCritical => new(64, 0xFF8CFFF0, 0xFFFF5CC8, "burst-chaos", "text_hit_chaosCritical"),
        _ => new(38, 0xFFFFFFFF, 0xFFE4E8FF),
    };

    /// <summary>Numbers over the hero, his wounds and heals, which no hit on a monster may push out before it is read.</summary>
    public static bool IsAboutHero(DamageFontType font) => font is DamageFontType.Player or DamageFontType.Healing;
}
