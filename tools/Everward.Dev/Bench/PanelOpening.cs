using System.Diagnostics;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Window;
using Everward.Engine.Widgets;
using Everward.Game.UI.Main;
using SkiaSharp;

namespace Everward.Dev.Bench;

/// <summary>
/// Every panel that a menu button opens, opened once late in the game, as the window draws at 1280 by 720: from the click
/// until the frame that shows it, with its building and layout, or until its pictures have followed too. The server's
/// answers are not waited for, as a window does not wait for them.
/// </summary>
abstract class PanelOpening : IMeasurement
{
    public abstract string Key { get; }

    public abstract double Budget { get; }

    public virtual bool IsReported => true;

    protected abstract bool AwaitsPictures { get; }

    public string? Detail { get; private set; }

    public double Measure()
    {
        using var game = GameDriver.SignedIn(Career.Late, options: new() { RastersInBackground = true });
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var controls = UIControlManager.Instance;
        var slowest = 0.0;
        foreach (var panel in Enum.GetValues<MainPanel>().Where(panel => controls.Features.Supplies(panel) && MenuEntries.Of(panel) is not null))
        {
            controls.ToggleUIElement(null);
            Frame();
            Settle();

            var start = Stopwatch.GetTimestamp();
            controls.OnClickMenu(panel);
            // A window shows the panel at once, whether or not it has asked the server for something.
            Frame(game.StepAtOnce);
            // A picture is expanded first and rasterised once it is drawn again, so one quiet frame is not the end.
            for (var quiet = 0; AwaitsPictures && quiet < 2; quiet = game.App.Art.IsRasterising ? 0 : quiet + 1) Frame();
            var taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (taken > slowest) (slowest, Detail) = (taken, panel.ToString());
        }

        return slowest;

        // A player looks at the main screen a while before opening a panel, long enough for what is prepared meanwhile.
        void Settle()
        {
            for (var i = 0; i < 2; i++)
            {
                game.App.Art.SettleRasters();
                WidgetRoot.Of(game.Runtime).Rasters.Settle();
                Frame();
            }
        }

        void Frame(Action? step = null)
        {
            (step ?? (() => game.Step()))();
            Letterbox.Fit(1280, 720).Draw(surface.Canvas, game.App.Draw);
            surface.Flush();
        }
    }
}

sealed class PanelShown : PanelOpening
{
    public override string Key => "panel_open_max_ms";

    public override double Budget => 100;

    protected override bool AwaitsPictures => false;
}

/// <summary>Until the last picture of the slowest panel is in; the frames go on meanwhile.</summary>
sealed class PanelComplete : PanelOpening
{
    public override string Key => "panel_pictures_max_ms";

    public override double Budget => 1000;

    public override bool IsReported => false;

    protected override bool AwaitsPictures => true;
}
