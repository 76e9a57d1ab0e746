using System.Numerics;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

public partial class Widget
{
    /// <summary>How far outside its box a widget is assumed to draw at most, for culling and fading.</summary>
    const float Reach = 64;

    /// <summary>Where the widget is on the screen now, in design pixels.</summary>
    public SKRect Bounds
    {
        get
        {
            Screen.Layout();
            return ToScreen.MapRect(Box);
        }
    }

    /// <summary>The part of <see cref="Bounds"/> that no scroll view or screen edge cuts off.</summary>
    public SKRect VisibleBounds
    {
        get
        {
            var bounds = SKRect.Intersect(Bounds, Screen.Box);
            for (var inner = this; inner is { SortOrder: null, ParentWidget: { } outer }; inner = outer)
            {
                if (outer.ClipsChildren) bounds = SKRect.Intersect(bounds, outer.ToScreen.MapRect(outer.Box));
            }
            return bounds;
        }
    }

    /// <summary>The widget's box in its own coordinates.</summary>
    protected internal SKRect Box => SKRect.Create(Frame.Size);

    internal SKMatrix ParentToScreen => ParentWidget is { } parent && !FillsScreen ? parent.ToScreen : SKMatrix.Identity;

    SKMatrix ToScreen => ParentToScreen.PreConcat(ToParent);

    SKMatrix ToParent
    {
        get
        {
            var matrix = SKMatrix.CreateTranslation(Frame.Left + Offset.X, Frame.Top + Offset.Y);
            if (Rotation != 0) matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(Rotation, Box.MidX, Box.MidY));
            return Scale == 1 ? matrix : matrix.PreConcat(SKMatrix.CreateScale(Scale, Scale, Box.MidX, Box.MidY));
        }
    }

    /// <summary>A point of the screen in the widget's own coordinates.</summary>
    public SKPoint ToLocal(Vector2 point) => ToScreen.Invert().MapPoint(point.X, point.Y);

    /// <summary>The opacity that <see cref="Paint"/> is to give what it draws, when the widget fades on its own.</summary>
    protected float PaintAlpha { get; private set; } = 1;

    /// <summary>
    /// True for a widget that paints a single picture, which then takes the opacity itself: fading it as a group would
    /// cost an offscreen layer, and on a graphics card a layer interrupts all of the frame's drawing.
    /// </summary>
    protected virtual bool FadesItself => false;

    /// <summary>Draws the widget's own content, over its skin and under its children.</summary>
    protected virtual void Paint(SKCanvas canvas, SKSize size) { }

    protected virtual void PaintOver(SKCanvas canvas, SKSize size) { }

    protected void DrawSkin(SKCanvas canvas, Skin skin, SKRect area) => Screen.Rasters.Draw(canvas, skin, area);

    /// <summary>The style as the nearest skin underneath wants it.</summary>
    protected TextStyle OnGround(TextStyle style)
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            if (widget.Skin is { } ground) return ground.Restyle(style);
        }
        return style;
    }

    internal void DrawLayer(SKCanvas canvas)
    {
        var alpha = 1f;
        for (var outer = ParentWidget; outer is not null; outer = outer.ParentWidget) alpha *= outer.Alpha;
        canvas.Save();
        canvas.Concat(ParentToScreen);
        DrawTree(canvas, alpha * Alpha);
        canvas.Restore();
    }

    void DrawTree(SKCanvas canvas, float alpha)
    {
        if (alpha <= 0 || Scale == 0) return;
        var depth = canvas.Save();
        canvas.Concat(ToParent);
        var reach = SKRect.Inflate(Box, Reach, Reach);
        if (!canvas.QuickReject(reach))
        {
            var alone = alpha < 1 && FadesItself && Skin is null && shown.Count == 0;
            PaintAlpha = alone ? alpha : 1;
            if (alpha < 1 && !alone) Fade(canvas, reach, alpha);
            if (Skin is not null) DrawSkin(canvas, Skin, Box);
            Paint(canvas, Frame.Size);
            if (ClipsChildren) canvas.ClipRect(Box);
            foreach (var child in shown)
            {
                if (child.SortOrder is null) child.DrawTree(canvas, child.Alpha);
            }
            PaintOver(canvas, Frame.Size);
        }
        canvas.RestoreToCount(depth);
    }

    static void Fade(SKCanvas canvas, SKRect area, float alpha)
    {
        using var paint = new SKPaint { ColorF = new SKColorF(0, 0, 0, alpha) };
        canvas.SaveLayer(area, paint);
    }
}
