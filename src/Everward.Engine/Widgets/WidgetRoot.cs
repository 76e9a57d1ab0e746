using System.Numerics;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>The top of one game's interface: a box of 1920 by 1080 design pixels.</summary>
public sealed class WidgetRoot : Widget
{
    public const float DesignWidth = 1920;
    public const float DesignHeight = 1080;

    readonly List<Widget> layers = [];
    bool isLayingOut;

    WidgetRoot()
    {
        (Name, Width, Height, SortOrder) = ("Widgets", DesignWidth, DesignHeight, 0);
        Input = new InputRouter(this);
    }

    /// <summary>The interface of the game that is running on this thread, made on first use.</summary>
    public static WidgetRoot Current => Of(GameRuntime.Current);

    public InputRouter Input { get; }
    public Fonts Fonts { get; } = new();
    public RasterCache Rasters { get; } = new();

    /// <summary>Whether a layout since the last frame showed a widget that was not shown before.</summary>
    internal bool HasNewlyShown { get; set; }

    public static WidgetRoot Of(GameRuntime game) => game.Find<WidgetRoot>() ?? game.Root.Add(game.Add(new WidgetRoot()));

    /// <summary>Draws every layer. The canvas must already be scaled so that one unit is a design pixel.</summary>
    public void Draw(SKCanvas canvas)
    {
        Rasters.BeginFrame(canvas.TotalMatrix.ScaleX);
        List<Widget> ordered = [.. Layers()];
        // Widgets that were not shown before bring skins that were never painted, often many at once.
        if (HasNewlyShown) Rasters.PaintAhead(canvas, ahead => DrawLayers(ahead, ordered));
        HasNewlyShown = false;
        DrawLayers(canvas, ordered);
    }

    static void DrawLayers(SKCanvas canvas, List<Widget> ordered)
    {
        foreach (var layer in ordered) layer.DrawLayer(canvas);
    }

    /// <summary>Brings bindings and layout up to date. Cheap when nothing has changed.</summary>
    public void Layout()
    {
        if (isLayingOut) return;
        isLayingOut = true;
        try
        {
            if (Sync()) Place(SKRect.Create(DesignWidth, DesignHeight));
        }
        finally
        {
            isLayingOut = false;
        }
    }

    /// <summary>The texts that a player can see, without their colour tags.</summary>
    public IEnumerable<string> Texts() =>
        ShownTree().OfType<Label>().Where(label => label.Text.Length > 0).Select(label => label.PlainText);

    /// <summary>One line for each text that does not fit its box and each row or column that its children overflow.</summary>
    public IEnumerable<string> ClippedTexts() => ShownTree().Select(widget => widget switch
    {
        Label { IsClipped: true } label => $"\"{label.PlainText}\" does not fit {Describe(label)}",
        Flow { Overflow: > 0 } flow => $"the children of {Describe(flow)} overflow it by {flow.Overflow:0} px",
        _ => null,
    }).OfType<string>();

    internal Widget? WidgetAt(Vector2 point) => Layers().Reverse()
        .Select(layer => layer.HitTest(layer.ParentToScreen.Invert().MapPoint(point.X, point.Y)))
        .FirstOrDefault(hit => hit is not null);

    protected override void OnDestroy() => Rasters.Dispose();

    IEnumerable<Widget> Layers()
    {
        Layout();
        layers.Clear();
        Collect(layers, widget => widget.SortOrder is not null);
        return layers.OrderBy(layer => layer.SortOrder);
    }

    static string Describe(Widget widget) => $"{widget.Path} ({widget.Frame.Width:0} x {widget.Frame.Height:0})";
}
