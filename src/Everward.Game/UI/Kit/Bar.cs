using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>A progress bar with a text across it.</summary>
public sealed class Bar : Widget
{
    const float Rim = 2;

    public Bar(SKColor color, float height = 28)
    {
        (Color, Height, MinWidth, Skin) = (color, height, 60, BoxSkin.Track);
        Caption = Add(new Label("", Theme.OverArt with { Size = Math.Clamp(height * 0.66f, 16, 26) }).Centered().Floating());
    }

    public SKColor Color { get; set; }

    /// <summary>The colour once the bar is full, when that should stand out.</summary>
    public SKColor? FullColor { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = value > 0 ? Math.Min(value, 1) : 0; }

    public Label Caption { get; }

    public void Set(double share, string text) => (Value, Caption.Text) = ((float)share, text);

    /// <summary>Shows "have/need", as every count against a goal is written.</summary>
    public void SetProgress(double have, double need) =>
        Set(need > 0 ? have / need : 1,
            $"{GameUtil.GetCommaFormat(have, null, true)}/{GameUtil.GetCommaFormat(need, null, true)}");

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var track = Box.Shrunk(Rim);
        var color = Value >= 1 ? FullColor ?? Color : Color;
        DrawSkin(canvas, new BarFillSkin(color), track with { Right = track.Left + track.Width * Value });
    }
}
