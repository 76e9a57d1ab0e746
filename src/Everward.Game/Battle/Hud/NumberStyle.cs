using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>The look of one kind of floating number. A higher critical tier is larger and has a richer burst.</summary>
/// <param name="Top">The colour of the figures' upper edge, which fades to <paramref name="Bottom"/>.</param>
/// <param name="Burst">The picture behind the figures.</param>
readonly record struct NumberStyle(float Size, SKColor Top, SKColor Bottom, string? Burst = null)
{
    public static NumberStyle Of(DamageFontType font) => font switch
    {
        DamageFontType.Player => new(38, 0xFFFFA8A0, 0xFFF2384F),
        DamageFontType.Healing => new(40, 0xFFE4FFC0, 0xFF4CDC5A),
        DamageFontType.Critical => new(50, 0xFFFFF0A0, 0xFFFFB02B, "burst-critical"),
        DamageFontType.SuperCritical => new(52, 0xFFFFFFFF, 0xFF6FF0FF, "burst-super"),
        DamageFontType.HyperCritical => new(54, 0xFFFFFFFF, 0xFFFF9CE8, "burst-hyper"),
        DamageFontType.MegaCritical => new(57, 0xFFFFFFFF, 0xFFD8FF5C, "burst-mega"),
        DamageFontType.UltraCritical => new(60, 0xFFFFFFFF, 0xFFFFE27A, "burst-ultra"),
        DamageFontType.ChaosCritical => new(64, 0xFF8CFFF0, 0xFFFF5CC8, "burst-chaos"),
        _ => new(38, 0xFFFFFFFF, 0xFFE4E8FF),
    };
}
