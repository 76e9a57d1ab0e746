using System.Diagnostics;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Window;
using Everward.Game.UI.Main;
using SkiaSharp;

namespace Everward.Dev.Bench;

/// <summary>
/// The slowest first opening of any panel that a menu button opens, late in the game: from the click until the frame
/// that shows it has been drawn at 1280 by 720, with its building, layout and the pictures it is the first to use.
/// </summary>
sealed class PanelOpening : IMeasurement
{
    public string Key => "panel_open_max_ms";

    public double Budget => 100;

    public double Measure()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var controls = UIControlManager.Instance;
        var slowest = 0.0;
        foreach (var panel in Enum.GetValues<MainPanel>().Where(panel => controls.Features.Supplies(panel) && MenuEntries.Of(panel) is not null))
        {
            controls.ToggleUIElement(null);
            game.Step(2);
            var start = Stopwatch.GetTimestamp();
            controls.OnClickMenu(panel);
            game.Step();
            Letterbox.Fit(1280, 720).Draw(surface.Canvas, game.App.Draw);
            surface.Flush();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return slowest;
    }
}
