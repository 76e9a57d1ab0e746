/*
 * Stacks the picture, a shade that deepens to 70 percent, the caller's content and a frame, in
 * that order. Setting IsSelected is enough to change the frame, since OnSync picks its skin from
 * it.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>A framed view of a kind's scenery and monsters, dark towards the bottom so that texts can stand on it.</summary>
public sealed class DungeonBanner : Widget
{
    const float Rim = 3;

    static readonly BoxSkin Dusk = new(Theme.Abyss.Faded(0), Theme.Abyss.Faded(0.7f), 0);
    static readonly BoxSkin PlainFrame = new(SKColors.Empty, SKColors.Empty, Theme.TagRadius, Theme.Ink, 2 * Rim);
    static readonly BoxSkin GoldFrame = PlainFrame with { Border = Theme.Gold };

    readonly Widget frame = new Widget().Floating();

    public DungeonBanner(DungeonKind kind, params IEnumerable<Widget?> content)
    {
        AddRange(
            new Image(kind.Card) { Fit = ImageFit.Cover }.Floating().Margined(Rim),
            new Widget().Skinned(Dusk).Floating().Margined(Rim));
        // The frame goes in last, so that the content does not cover it; the content may hold
        // nulls.
        AddRange([.. content, frame]);
    }

    public bool IsSelected { get; set; }

    protected override void OnSync() => frame.Skin = IsSelected ? GoldFrame : PlainFrame;
}
