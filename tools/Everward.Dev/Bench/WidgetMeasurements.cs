using Everward.Dev.Driver;
using Everward.Dev.Shots;
using Everward.Engine.Widgets;
using SkiaSharp;

namespace Everward.Dev.Bench;

/// <summary>A frame of the kit's fullest page at 1280 by 720, drawn without a graphics card: the worst case.</summary>
sealed class KitPageDrawing : IMeasurement
{
    public string Key => "kit_page_raster_ms";

    public double Budget => 16;

    public bool IsReported => false;

    public double Measure()
    {
        using var game = new GameDriver();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Shot.All().First(shot => shot.Name == "kit-pieces").Arrange(game);
        surface.Canvas.Scale(1280 / WidgetRoot.DesignWidth);
        return Sampling.Milliseconds(() => game.Screen.Draw(surface.Canvas), runs: 100, percentile: 50);
    }
}
