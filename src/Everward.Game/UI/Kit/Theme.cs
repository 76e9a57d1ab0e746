/*
 * Holds the measures, colours and text styles that the kit's widgets and skins share. Styles are
 * built from the colours, and OnLight derives a dark variant of a style for pale grounds, first
 * from a table and otherwise by mixing with Ink. It also sets DarkenTags, by which StatLine picks
 * its stripe.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>The interface's colours, type and measures. Screens pick from here and bring none of their own.</summary>
public static class Theme
{
    public const float SmallGap = 8;
    public const float Gap = 12;
    public const float WideGap = 16;
    public const float ScreenMargin = 24;
    /// <summary>
    /// Radii grow with the thing they round: 8 for tags, 14 for cells, 20 for panels.
    /// </summary>
    public const float TagRadius = 8;
    public const float CellRadius = 14;
    public const float PanelRadius = 20;
    public const float ButtonHeight = 64;
    public const float SlideSeconds = 0.18f;

    public static readonly SKColor Ink = Shading.Ink;
    /// <summary>
    /// The bytes are alpha, red, green and blue, so a leading FF is opaque. From Abyss to Muted
    /// each colour is lighter than the one before; keep that order when changing one, since layers
    /// are told apart by it.
    /// </summary>
    public static readonly SKColor Abyss = new(0xFF14122B);
    public static readonly SKColor Deep = new(0xFF17162F);
    public static readonly SKColor Night = new(0xFF1B1A3A);
    public static readonly SKColor Panel = new(0xFF2B2C5A);
    public static readonly SKColor Raised = new(0xFF434687);
    public static readonly SKColor Muted = new(0xFFA9AEDC);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Cream = new(0xFFFFF4DC);
    public static readonly SKColor Parchment = new(0xFFF5DFB0);
    public static readonly SKColor Brown = new(0xFF4A2410);
    public static readonly SKColor Brass = new(0xFFC99A4E);
    public static readonly SKColor Gold = new(0xFFFFC83D);
    /// <summary>
    /// Orange, Jade, Blue, Royal, Violet and Grey have no entry in LightGroundColors, so OnLight
    /// mixes them with Ink.
    /// </summary>
    public static readonly SKColor Orange = new(0xFFFF8F2E);
    public static readonly SKColor Teal = new(0xFF2FD6C3);
    public static readonly SKColor Jade = new(0xFF2FB89E);
    public static readonly SKColor Blue = new(0xFF3F8CF5);
    public static readonly SKColor Royal = new(0xFF4652C4);
    public static readonly SKColor Violet = new(0xFFA45CF0);
    public static readonly SKColor Red = new(0xFFF2484F);
    public static readonly SKColor Coral = new(0xFFFF7F6B);
    public static readonly SKColor Green = new(0xFF6FD445);
    public static readonly SKColor Grey = new(0xFF7C7F9C);

    /// <summary>What a popup lays over the screen behind it.</summary>
    public static readonly SKColor Veil = new(0xB80C0A1E);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the styles must stay below the colours
    /// they use. Placed above, they would take the default, fully transparent colour.
    /// </summary>
    public static readonly TextStyle Title = new(40, White) { Outline = Ink };
    public static readonly TextStyle Heading = new(30, White) { Outline = Ink };
    public static readonly TextStyle Strong = new(26, White) { Outline = Ink };
    public static readonly TextStyle Body = new(22, Cream);
    public static readonly TextStyle Note = new(20, Muted);
    public static readonly TextStyle Caption = new(16, Muted);

    /// <summary>Small white text that stays readable over any picture.</summary>
    public static readonly TextStyle OverArt = new(20, White) { Outline = Ink };

    /// <summary>
    /// Keys match on the exact colour, alpha included, so a faded Green misses the table and is
    /// mixed with Ink. Brown is no key either: running OnLight twice on a Cream style gives Brown,
    /// then something darker still. If two keys ever became equal, the later entry would silently
    /// win.
    /// </summary>
    static readonly Dictionary<SKColor, SKColor> LightGroundColors = new()
    {
        [White] = Brown,
        [Cream] = Brown,
        [Muted] = new(0xFF80583F),
        [Green] = new(0xFF25802C),
        [Red] = new(0xFFC4202B),
        [Coral] = new(0xFFC4202B),
        [Gold] = new(0xFFB25A0C),
        [Teal] = new(0xFF0F7F78),
    };

    /// <summary>A style as it reads on cream or gold: dark, and without outline.</summary>
    public static TextStyle OnLight(TextStyle style) => style with
    {
        Color = LightGroundColors.TryGetValue(style.Color, out var dark) ? dark : Shading.Mix(style.Color, Ink, 0.35f),
        Outline = null,
        DarkenTags = true,
    };
}
