/*
 * Paints the slider in three layers, track, filled part and knob, each placed from the current
 * size and Share.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>The slider in the game's look.</summary>
public sealed class KitSlider : Slider
{
    const float KnobSize = 34;
    const float TrackHeight = 16;

    static readonly BarFillSkin Filled = new(Theme.Blue);
    static readonly KnobSkin Knob = new(Theme.Cream);

    public KitSlider() => (Height, MinWidth, Padding) = (44, 160, (KnobSize / 2, 0));

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var track = SKRect.Create(0, (size.Height - TrackHeight) / 2, size.Width, TrackHeight);
        // The knob travels over the width less its own size, so it stays inside: at width 160 and
        // Share 0.5 it starts at 63 and its middle is at 80.
        var knob = SKRect.Create((size.Width - KnobSize) * Share, (size.Height - KnobSize) / 2, KnobSize, KnobSize);
        DrawSkin(canvas, BoxSkin.Track, track);
        // The fill ends under the middle of the knob, which is drawn afterwards and hides that
        // end.
        DrawSkin(canvas, Filled, track.Shrunk(2) with { Right = knob.MidX });
        DrawSkin(canvas, Knob, knob);
    }
}
