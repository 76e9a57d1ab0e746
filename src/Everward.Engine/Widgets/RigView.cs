using Everward.Engine.Animation;
using Everward.Engine.Timing;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>A rig among widgets, as large as fits its box. It plays the rig's first clip whenever it is shown.</summary>
public class RigView : Widget
{
    public RigView(string? rigName = null)
    {
        Player = new(Library.Find(rigName));
        Painter = new(Library, Player);
    }

    public RigPlayer Player { get; }

    /// <summary>Skins, tint and silhouette.</summary>
    public RigPainter Painter { get; }

    /// <summary>
    /// The part of the rig, in its own pixels, that fills the box; the resting figure when null. Set it to keep one scale across
    /// skins, or with <see cref="Widget.ClipsChildren"/> on a parent for a portrait.
    /// </summary>
    public SKRect? Focus { get; set; }

    public bool IsMirrored { get; set; }

    public bool AutoPlay { get; init; } = true;

    RigLibrary Library => Runtime.Get<RigLibrary>();

    SKRect Framed => Focus ?? Painter.Bounds;

    public void SetRig(string? rigName)
    {
        if (rigName == Player.Rig?.Name) return;
        Player.Rig = Library.Find(rigName);
        if (AutoPlay) Player.PlayDefault();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (AutoPlay) Player.PlayDefault();
    }

    protected override void OnAnimate() => Player.Advance(FrameClock.DeltaTime);

    protected override SKSize MeasureContent(float room)
    {
        if (Framed is not { Width: > 0 and var width, Height: > 0 and var height }) return default;
        var scale = Height / height ?? Math.Min(Width ?? width, room) / width;
        return new(width * scale, height * scale);
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var (area, framed) = (Padding.Deflate(Box), Framed);
        var scale = framed.IsEmpty ? 1 : MathF.Min(area.Width / framed.Width, area.Height / framed.Height);
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(IsMirrored ? -scale : scale, scale);
        canvas.Translate(-framed.MidX, -framed.MidY);
        Painter.Draw(canvas);
        canvas.Restore();
    }
}
