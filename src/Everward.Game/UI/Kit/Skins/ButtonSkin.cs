/*
 * Draws a button as a lip-coloured box with a smaller face on it, then a gloss strip and, unless
 * it is matt, a bright curved highlight. The presets fix the colours. Pressed and hovered are
 * init-only flags, so another state means another instance, made from a preset by a with
 * expression.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A glossy button face on a darker lip, which a press sinks into.</summary>
public sealed record ButtonSkin(SKColor Face, SKColor Lip) : Skin
{
    public const float LipHeight = 7;
    public const float Sink = 4;

    /// <summary>The one action that a card or popup is about.</summary>
    public static readonly ButtonSkin Primary = new(Theme.Gold, new(0xFFBC5F1D)) { IsLight = true };
    public static readonly ButtonSkin Secondary = new(Theme.Blue, new(0xFF2A5ED0));
    public static readonly ButtonSkin Danger = new(Theme.Red, new(0xFFD03237));

    /// <summary>Claims, and whatever else costs nothing.</summary>
    public static readonly ButtonSkin Free = new(new(0xFF58C447), new(0xFF3A833C));
    public static readonly ButtonSkin Special = new(Theme.Violet, new(0xFF6C3ECC));
    public static readonly ButtonSkin Plain = new(Theme.Raised, new(0xFF2C2F73)) { IsMatt = true };
    public static readonly ButtonSkin Disabled = new(Theme.Grey, new(0xFF525585)) { IsMatt = true };

    static readonly SKColor DisabledText = new(0xFFC9CBDD);

    public bool IsLight { get; init; }
    public bool IsMatt { get; init; }
    public bool IsPressed { get; init; }
    public bool IsHovered { get; init; }

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        // A press lowers the top edge while the bottom stays put, so the button gets shorter
        // rather than moving.
        var top = IsPressed ? Sink : 0;
        var radius = Math.Min(Theme.CellRadius, size.Height * 0.3f);
        // A press wins over hovering: the face darkens even while the pointer is on it.
        var color =
            IsPressed ? Shading.Mix(Face, Shading.Shade(Face), 0.4f) : Shading.Mix(Face, Theme.White, IsHovered ? 0.12f : 0);
        // The face keeps its height and slides over the lip: at height 60 it spans 2 to 53,
        // leaving 7 below, and pressed 6 to 57, leaving 3.
        var face = SKRect.Create(2, top + 2, size.Width - 4, size.Height - 2 - LipHeight);
        var foot = Shading.Mix(color, Shading.Shade(color), IsLight ? 0.4f : 0.14f);

        canvas.InkBox(new SKRect(0, top, size.Width, size.Height), radius, 4, Lip);
        canvas.FillBox(face, radius - 2, Shading.Mix(color, Theme.White, 0.2f), color, foot);
        // The gloss covers the upper 43% of the face, 21.9 of 51, and stops growing at 30 on tall
        // buttons.
        var gloss = SKRect.Create(7, top + 5, size.Width - 14, Math.Min(face.Height * 0.43f, 30));
        canvas.FillBox(gloss, Theme.TagRadius, Theme.White.Faded(IsMatt ? 0.08f : 0.2f));
        if (!IsMatt) canvas.StrokeShape($"M10 {top + 17}q0-7 9-8", 3.5f, Theme.White.Faded(0.8f));
    }

    /// <summary>
    /// Grey is recognised by the face colour, not by the preset, so another skin with a Theme.Grey
    /// face dims its white text too. Text of another colour keeps it, and a light skin skips both
    /// this and the outline.
    /// </summary>
    public override TextStyle Restyle(TextStyle style) => IsLight ? Theme.OnLight(style) : style with
    {
        Color = Face == Theme.Grey && style.Color == Theme.White ? DisabledText : style.Color,
        Outline = Theme.Ink,
    };
}
