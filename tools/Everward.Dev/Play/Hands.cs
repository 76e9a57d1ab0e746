using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Dev.Play;

/// <summary>How a player works the controls: long presses on buttons that repeat, and scrolling to a row.</summary>
public static class Hands
{
    /// <summary>A longer press would look like a stuck finger; he lets go and presses again.</summary>
    public const int MostLevelsHeld = 160;

    /// <summary>Enough to go through a long list to its end and back.</summary>
    const int MostScrolls = 64;
    const float Notches = -2;

    /// <summary>
    /// A list glides to rest against its end, a little less with each notch; once a notch moves it less than this (in design
    /// pixels) it has reached the end, and the row lies the other way.
    /// </summary>
    const float AtRest = 2;

    /// <summary>Holds a repeating button for as many steps as asked, scrolling its row into view first.</summary>
    public static bool BuyLevels(Playthrough play, string path, int levels, HoldRhythm? rhythm = null)
    {
        if (levels <= 0 || !Reveal(play, path)) return false;
        if (levels == 1) return play.TryClick(path);

        rhythm ??= HoldRhythm.Standard;
        var frames = rhythm.DelayFrames + (Math.Min(levels, MostLevelsHeld) - 1) * rhythm.IntervalFrames;
        try
        {
            play.Game.Hold(path, frames / 60.0);
            return true;
        }
        catch (Driver.DriverException miss) when (miss.InnerException is null)
        {
            return false;
        }
    }

    /// <summary>Clicks a button that asks first, and says yes.</summary>
    public static bool Confirm(Playthrough play, string path)
    {
        if (!play.TryClick(path)) return false;
        play.Game.Step(5);
        return !play.Game.IsShown("PopupSystem/OK") || play.TryClick("PopupSystem/OK");
    }

    /// <summary>Closes the uppermost popup or page with the back key, as a player does who is done with it.</summary>
    public static void CloseTop(Playthrough play)
    {
        if (Overlay.Top is not null) play.Game.Back();
    }

    /// <summary>Closes every panel and page, so that the fight's own buttons can be reached.</summary>
    public static void CloseAll(Playthrough play)
    {
        play.Leave();
        for (var tries = 0; tries < 6 && (Overlay.Top is not null || UIControlManager.Instance.Panels.Open.Count > 0); tries++)
            play.Game.Back();
        SensiblePlayer.Answer(play);

        // A panel that the back key leaves, such as a lobby behind its entry panel, has a close button of its own.
        foreach (var panel in UIControlManager.Instance.Panels.Open.Where(panel => play.Game.IsShown($"{panel}/close")))
            play.TryClick($"{panel}/close");
    }

    /// <summary>Scrolls the list that holds or should hold a widget until the widget shows, and says whether it does.</summary>
    public static bool Reveal(Playthrough play, string path)
    {
        var game = play.Game;
        var downwards = true;
        for (var scroll = 0; scroll < MostScrolls; scroll++)
        {
            var found = game.FindAll(path);
            if (found.Any(widget => widget.VisibleBounds is { Width: > 0, Height: > 0 })) return true;

            // A row that exists lies above or below the list's window; one not yet made lies further down, or, once the
            // list has reached its end, further up.
            if (found.Select(ListOf).FirstOrDefault(list => list is not null) is { } holder)
                game.Wheel(holder, found[0].Bounds.MidY < holder.VisibleBounds.MidY ? -Notches : Notches);
            else if ((Overlay.Top ?? (Widget)game.Screen).ShownTree().OfType<Scroller>().LastOrDefault(IsList) is { } list)
            {
                var before = list.Position;
                game.Wheel(list, downwards ? Notches : -Notches);
                if (Math.Abs(list.Position - before) < AtRest) downwards = !downwards;
            }
            else return false;
        }

        return false;
    }

    static Scroller? ListOf(Widget widget) =>
        widget.ParentWidget is not { } parent ? null : parent as Scroller ?? ListOf(parent);

    static bool IsList(Scroller scroller) => scroller.VisibleBounds is { Width: > 0, Height: > 0 };
}
