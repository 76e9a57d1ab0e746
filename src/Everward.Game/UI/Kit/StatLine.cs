using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>A name, its value and, when there is one, the value that it is about to become.</summary>
public sealed class StatLine : Row
{
    static readonly FlatSkin Stripe = new(new SKColor(0x2EC9955A), Theme.TagRadius);
    static readonly FlatSkin DarkStripe = new(Theme.Abyss.Faded(0.45f), Theme.TagRadius);

    /// <param name="name">None for the bare "a ▶ b" of a list row.</param>
    public StatLine(Phrase? name = null)
    {
        (Gap, IsBare) = (Theme.Gap, name is null);
        Caption = Ui.Note(name ?? "").Grows().When(() => !IsBare);
        if (!IsBare) (Height, Padding) = (36, (12, 0));
        AddRange(Caption, Now, Ui.Icon("icon-next", 18).When(() => Next.Text.Length > 0), Next.When(() => Next.Text.Length > 0));
    }

    public Label Caption { get; }
    public Label Now { get; } = new("", Theme.Body);
    public Label Next { get; } = new("", Theme.Body with { Color = Theme.Green });

    bool IsBare { get; }

    public StatLine Set(string now, string? next = null) => this.With(_ => (Now.Text, Next.Text) = (now, next ?? ""));

    public StatLine Set(string name, string now, string? next) => Set(now, next).With(_ => Caption.Text = name);

    /// <summary>Tall, with heading-sized values, for the few lines that are the whole of a detail.</summary>
    public StatLine Large() => this.With(line =>
    {
        (line.Height, line.Caption.Style) = (80, Theme.Strong with { Color = Theme.Cream });
        (line.Now.Style, line.Next.Style) = (Theme.Heading with { Color = Theme.Cream }, Theme.Heading with { Color = Theme.Green });
    });

    // Painted and not a skin, so that the texts take their colours from the card underneath.
    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        if (!IsBare) DrawSkin(canvas, OnGround(Theme.Body).DarkenTags ? Stripe : DarkStripe, Box);
    }
}
