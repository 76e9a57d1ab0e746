using System.Diagnostics;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.UI.Main;

namespace Everward.Dev.Play;

/// <summary>
/// One run of the shipped game from a new account, played by an <see cref="IPlayer"/> on the stepped clock. Failures of the
/// game are counted and play goes on; a player's click that finds nothing is a miss, not a fault of the game.
/// </summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>So many handler faults in a row mean the game no longer plays, and the run ends.</summary>
    const int MostFaultsInARow = 20;

    readonly Stopwatch watch = new();
    int faultsInARow;
    bool answering;
    MainPanel? workingIn;
    TimeSpan away;

    public Playthrough(PlayOptions options, DriverOptions? driver = null)
    {
        Options = options;
        Game = new GameDriver((driver ?? new DriverOptions()) with
        {
            Seed = options.Seed,
            Language = options.Language,
            Tables = options.Tables,
        });
        Journal = new Journal(this);
        Began = Game.Clock.GetUtcNow();
    }

    public PlayOptions Options { get; }

    public GameDriver Game { get; }

    public Journal Journal { get; }

    /// <summary>When the account was made: the journal counts game time from here.</summary>
    public DateTimeOffset Began { get; private set; }

    /// <summary>Game time played since the account was made, offline time included.</summary>
    public TimeSpan Elapsed => Game.Clock.GetUtcNow() - Began;

    /// <summary>Game time on screen, without the time between days.</summary>
    public TimeSpan Played => Elapsed - away;

    public int Day { get; private set; } = 1;

    /// <summary>
    /// The game time played at which the day's play ends: a long chore stops there, as the player does. Without days, as
    /// when a test drives the player, there is no end.
    /// </summary>
    public TimeSpan DayEnds { get; private set; } = TimeSpan.MaxValue;

    /// <summary>Faults that the game showed: handler exceptions and failures of the run itself.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Times the game went back to its title or quit without being asked, and what it showed then.</summary>
    public List<string> Restarts { get; } = [];

    /// <summary>Clicks that found nothing to press, such as a button that a fight took away first.</summary>
    public int Misses { get; private set; }

    /// <summary>Game seconds per real second, over the played time.</summary>
    public double Speed => watch.Elapsed.TotalSeconds > 0 ? Played.TotalSeconds / watch.Elapsed.TotalSeconds : 0;

    public PlayReport Play()
    {
        var player = Options.Player();
        watch.Start();
        if (!Manages(SignUp, "sign up")) return Report();

        for (; Day <= Options.Days; Day++)
        {
            if (Day > 1 && !Manages(ComeBack, $"come back on day {Day}")) break;
            DayEnds = Played + TimeSpan.FromHours(Options.Hours);
            while (Played < DayEnds && faultsInARow < MostFaultsInARow)
            {
                if (Attempt(() => player.Move(this)) && Attempt(ReturnIfSentBack)) faultsInARow = 0;
                else faultsInARow++;
                Journal.Observe();
            }

            if (faultsInARow >= MostFaultsInARow)
            {
                Errors.Add($"The game stopped answering on day {Day}.");
                break;
            }
        }

        watch.Stop();
        return Report();
    }

    /// <summary>Writes a line of the verbose log, stamped with the game time played.</summary>
    public void Note(string what) => Options.Log($"{PlayReport.Clock(Played)} {what}");

    /// <summary>
    /// Whether a lost boss fight has put its popup over everything: the battle goes on behind the screens, so it may come
    /// in the middle of a chore.
    /// </summary>
    public static bool IsInterrupted => UIControlManager.Instance.Panels.IsShown(MainPanel.UIBossFail);

    /// <summary>How the player answers that popup, so that the click he was about to make can follow.</summary>
    public Action? Interrupted { get; set; }

    /// <summary>Clicks a widget if a press reaches it, and says whether it did.</summary>
    public bool TryClick(string path)
    {
        AnswerInterruption();

        // A control that has not come within a second is not coming; the driver's own patience is for tests.
        if (!Await(() => Game.IsShown(path) || IsInterrupted, seconds: 1, step: 0.1) || IsInterrupted)
        {
            if (AnswerInterruption()) return TryClick(path);

            Misses++;
            Options.Log($"miss: \"{path}\" is not on screen.");
            return false;
        }

        var clicked = false;
        Try(() =>
        {
            Game.Click(path);
            clicked = true;
        });
        return clicked;
    }

    /// <summary>Opens a panel to work in, from the main screen.</summary>
    public void Open(MainPanel panel)
    {
        Game.Open(panel);
        workingIn = panel;
    }

    /// <summary>The player is done with the panel that he opened last.</summary>
    public void Leave() => workingIn = null;

    /// <summary>
    /// Answers the popup of a lost boss if it shows and the player knows how, and says whether he did. The popup closed
    /// every panel, so he opens again the one that he was working in, to go on where he was.
    /// </summary>
    bool AnswerInterruption()
    {
        if (answering || !IsInterrupted || Interrupted is not { } answer) return false;
        answering = true;
        try
        {
            answer();
            if (!IsInterrupted && workingIn is { } panel && !UIControlManager.Instance.Panels.IsShown(panel)) Try(() => Game.Open(panel));
        }
        finally
        {
            answering = false;
        }

        return !IsInterrupted;
    }

    /// <summary>Plays on until the condition holds, and says whether it did within the given game time.</summary>
    public bool Await(Func<bool> condition, double seconds, double step = 1)
    {
        for (var left = seconds; !condition(); left -= step)
        {
            if (left <= 0 || Game.HasQuit) return false;
            Game.Seconds(step);
        }

        return true;
    }

    public void Dispose() => Game.Dispose();

    PlayReport Report() => new(this);

    /// <summary>Runs part of a move; a miss ends only that part, and a fault of the game goes on to end the move.</summary>
    public void Try(Action part)
    {
        try
        {
            part();
        }
        catch (DriverException miss) when (miss.InnerException is null)
        {
            if (AnswerInterruption()) return;
            Misses++;
            Options.Log($"miss: {miss.Message.Split('\n')[0]}");
        }
    }

    /// <summary>Runs a step without which there is no playing on, and notes a fault or a miss in it as an error.</summary>
    bool Manages(Action step, string what)
    {
        try
        {
            step();
            return true;
        }
        catch (DriverException failure)
        {
            Errors.Add($"Could not {what}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Runs a move, and notes a fault of the game instead of ending the run.</summary>
    bool Attempt(Action move)
    {
        try
        {
            move();
            return true;
        }
        catch (DriverException fault)
        {
            if (fault.InnerException is null) Misses++;
            else Errors.Add(fault.Message);
            Options.Log($"{(fault.InnerException is null ? "miss" : "error")}: {fault.Message.Split('\n')[0]}");
            return fault.InnerException is null;
        }
    }

    /// <summary>Makes a guest account as a newcomer does: terms, a name, and the story skipped.</summary>
    void SignUp()
    {
        Game.Launch();
        Game.Click("GuestLogin");
        Game.Click("UIPopup_Terms/Terms");
        Game.Click("UIPopup_Terms/Privacy");
        Game.Click("UIPopup_Terms/Confirm");
        Game.Type("UIPopup_NickName/Input", GameDriver.DefaultNickname);
        Game.Click("UIPopup_NickName/Confirm");
        Game.Click("TouchToStart");
        Game.Click("Skip");
        Game.WaitForScene(SceneType.BattleScene);
        Began = Game.Clock.GetUtcNow();
        Journal.Observe();
    }

    /// <summary>
    /// A failure that the game could not bear sends it back to the title, or quits it. On a sound line that is a fault; on a
    /// bad one it may be the game's own answer. Either way the player starts again as he would.
    /// </summary>
    void ReturnIfSentBack()
    {
        if (Game.HasQuit)
        {
            Restarts.Add("The game quit by itself.");
            Game.Restart();
        }
        else if (GameManager.Instance.SceneType == SceneType.TitleScene && Game.IsShown("TouchToStart"))
        {
            Restarts.Add($"The game went back to the title: {string.Join(" | ", Game.Texts.Take(6))}");
            Game.EnterGame();
        }
    }

    /// <summary>Closes the game for the rest of the day and opens it again the next day.</summary>
    void ComeBack()
    {
        Game.CloseWindow();
        var rest = TimeSpan.FromDays(Day - 1) - Elapsed;
        if (rest < TimeSpan.Zero) rest = TimeSpan.Zero;
        away += rest;
        Game.Restart(rest);
        Journal.Observe();
    }
}
