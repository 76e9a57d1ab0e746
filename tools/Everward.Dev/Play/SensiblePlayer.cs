using System.Diagnostics;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>
/// A player who knows what pays: he follows the tutorial's highlights, keeps the hero moving on, and now and then goes
/// through his chores, each of which opens a screen, spends or claims what it sensibly can and closes it again.
/// </summary>
public sealed class SensiblePlayer : IPlayer
{
    /// <summary>How often, in game time, the chores are done while nothing else calls.</summary>
    static readonly TimeSpan ChoreInterval = TimeSpan.FromMinutes(2);

    /// <summary>Presses of one highlight in a row after which it is taken to lead nowhere just now.</summary>
    const int MostGuideRepeats = 6;

    static readonly TimeSpan GuideRest = TimeSpan.FromMinutes(1);

    /// <summary>After a lost rush he keeps to single stages at least this long, and at most the next.</summary>
    static readonly TimeSpan ShortestRushRest = TimeSpan.FromMinutes(2);

    static readonly TimeSpan LongestRushRest = TimeSpan.FromMinutes(20);

    /// <summary>A boss that beats him this often on one stage has him buy what he lacks first, until he is past it.</summary>
    const int LossesBeforeRemedy = 3;

    /// <summary>
    /// A boss beaten with this share of its time left is beaten easily: one a hundred stages on, with several times its
    /// health, may fall too.
    /// </summary>
    const float EasyWin = 0.75f;

    readonly IReadOnlyList<Chore> chores;
    readonly bool buys;
    TimeSpan? choresDone;
    bool growFirst;
    bool isRushing;
    bool fastOffWanted;
    TimeSpan? rushLostAt;
    float? bossTimeLeft;
    double bossHealthLeft;
    bool watching;
    bool wonEasily;
    int lossStage;
    int lossesThere;
    Lack lossLack;
    string? lastGuide;
    int guideRepeats;
    TimeSpan guideRestsUntil;

    /// <param name="buys">False for a player who spends nothing on growth: he claims, fights and follows no tutorial, which
    /// would have him buy.</param>
    public SensiblePlayer(bool buys = true)
    {
        this.buys = buys;
        chores = [.. Chores.Make(() => lossesThere >= LossesBeforeRemedy && Data.Account.maxstage <= lossStage ? lossLack : Lack.None)
            .Where(chore => buys || !chore.Spends)];
    }

    static DataManager Data => DataManager.Instance;

    public void Move(Playthrough play)
    {
        var game = play.Game;
        play.Interrupted ??= () => AnswerLostBoss(play);
        // The boss is watched on every frame: a fight goes on behind the chores, and a reading from before one is stale.
        if (!watching) play.Game.Stepped += WatchBossTimer;
        watching = true;
        if (Answer(play)) return;

        // The boss won: the player goes to grow stronger before he tries again, at the pace of single stages.
        if (Playthrough.IsInterrupted)
        {
            AnswerLostBoss(play);
            // Held long enough to try a rush, he tries it at once: the chores after a lost boss last until the game sends
            // the boss out again, and would put the rush off for as long as the boss holds him.
            if (!MayRush(play)) (growFirst, choresDone) = (true, null);
            return;
        }

        // Inside a dungeon that the tutorial led to, he plays the run out and leaves from its result.
        if (GameManager.Instance.SceneType != SceneType.BattleScene)
        {
            if (!game.IsShown("dungeon_exit") || !play.TryClick("dungeon_exit")) game.Seconds(1);
            return;
        }

        // The chores come first when due, since a tutorial step may wait for what only they bring.
        if (choresDone is not { } done || play.Played - done >= ChoreInterval)
        {
            choresDone = play.Played;
            Hands.CloseAll(play);
            foreach (var chore in chores) Do(play, chore);
            growFirst = false;
            return;
        }

        if (!(buys && FollowTutorial(play)) && (growFirst || !KeepAdvancing(play))) game.Seconds(1);
    }

    /// <summary>Answers a question the game asks: a give-up or quit question is declined, a notice acknowledged.</summary>
    public static bool Answer(Playthrough play)
    {
        if (play.Game.IsShown("UIOffLine/default_ok")) return play.TryClick("UIOffLine/default_ok");
        // A good ability line is kept, unless the tutorial asks for rerolls and stands still without them.
        if (play.Game.IsShown("PopupSystem/Cancel"))
            return play.TryClick(Data.TutorialCode == AbilityChore.TutorialGoal && play.Game.Shows(Ui.Tr("default_reset"))
                ? "PopupSystem/OK"
                : "PopupSystem/Cancel");
        if (play.Game.IsShown("PopupSystem/OK")) return play.TryClick("PopupSystem/OK");
        return false;
    }

    /// <summary>Claims a reached step, or clicks the highlight furthest along the way to the current one.</summary>
    bool FollowTutorial(Playthrough play)
    {
        var game = play.Game;
        if (Data.isTutorialClear || game.FindAll("UIElement_Tutorial") is not [UIElement_Tutorial box, ..]) return false;

        if (box.isGoal && box.NetworkIndex == box.QuestIndex && !Data.isNetworkConnect)
        {
            // A page that a step opened over everything, such as a draw's results, is closed as a player would.
            if (Overlay.Top is not null) game.Back();
            else play.TryClick("TutorialQuest");
            return true;
        }

        var lit = Highlights.Next(game);
        if (lit?.ParentWidget is not { } host || play.Played < guideRestsUntil || Highlights.WouldClose(host)) return false;

        // A highlight that leads nowhere, such as a challenge without tickets, is left alone for a while.
        var guide = $"{host.Path} {Data.TutorialList[0].Progress}";
        (lastGuide, guideRepeats) = guide == lastGuide ? (lastGuide, guideRepeats + 1) : (guide, 0);
        if (guideRepeats >= MostGuideRepeats)
        {
            (guideRestsUntil, guideRepeats) = (play.Played + GuideRest, 0);
            return false;
        }

        play.Note($"guide: {host.Path}");
        if (Overlay.Top is { } page && !Highlights.IsWithin(host, page)) game.Back();
        else if (!Hands.Reveal(play, host.Path) || !play.TryClick(host.Path)) return false;
        game.Step(15);
        return true;
    }

    /// <summary>
    /// Closes the popup of a lost boss fight, notes what beat him and, after a lost rush, keeps to single stages for a
    /// while. It may come in the middle of a chore, which then goes on.
    /// </summary>
    void AnswerLostBoss(Playthrough play)
    {
        // With time left on the clock it was the hero who fell, not the time that ran out.
        var left = bossTimeLeft ?? BattleManager.Instance.Fight?.Timer.Share;
        var lack = left switch { null => Lack.None, > 0.05f => Lack.Health, _ => ShortOf() };
        var stage = Data.Account.stage;

        // Past the early stages the game leaves fast stages on after a lost boss, and he must turn them off himself.
        fastOffWanted = BattleManager.Instance.IsFastStageUp;
        isRushing |= fastOffWanted;
        play.Note($"boss lost at stage {stage}{(isRushing ? ", rushing" : "")}{(lack == Lack.Health ? ", killed" : "")}, " +
            $"{bossHealthLeft:P0} of its health and {left ?? 0:P0} of its time left");
        if (!isRushing && lack != Lack.None)
            (lossStage, lossesThere, lossLack) = (stage, stage == lossStage && lack == lossLack ? lossesThere + 1 : 1, lack);
        bossTimeLeft = null;
        if (isRushing) (isRushing, rushLostAt, wonEasily) = (false, play.Played, false);
        play.Game.Back();
    }

    /// <summary>
    /// What the time that ran out shows him to lack: hit or penetration below what the stage advises, which the hero also
    /// complains of, or else plain damage.
    /// </summary>
    static Lack ShortOf()
    {
        var stage = TableManager.Instance.StageInfoData.GetStageInfo(Data.Account.stage);
        var stats = DataManager.Attr;
        return stage is not null && (stats[Stat.Hit] < stage.recommendHit || stats[Stat.Penetration] < stage.recommendPenet)
            ? Lack.Reach
            : Lack.Damage;
    }

    /// <summary>Reads the boss's countdown while it runs; once the boss is gone and did not win, notes how easily it fell.</summary>
    void WatchBossTimer()
    {
        if (GameManager.Instance.SceneType != SceneType.BattleScene || Playthrough.IsInterrupted) return;
        if (Data.isBoss && BattleManager.Instance.Fight is { Timer: { IsRunning: true } timer } fight)
        {
            bossTimeLeft = timer.Share;
            if (fight.Boss is { MaxHp.IsZero: false } boss) bossHealthLeft = (boss.CurHp / boss.MaxHp).ToDouble();
        }
        else if (!Data.isBoss && bossTimeLeft is { } left) (wonEasily, bossTimeLeft) = (left >= EasyWin, null);
    }

    /// <summary>
    /// Turns the hero's advance back on, takes him back to his best stage after a fall, and goes a hundred stages at a
    /// time once that is offered. After a lost rush he waits for a boss to fall easily, or tries again after a while anyway.
    /// </summary>
    bool KeepAdvancing(Playthrough play)
    {
        if (GameManager.Instance.SceneType != SceneType.BattleScene || StageControls.IsBattleBusy || Data.isBoss) return false;

        // Left on after a lost boss, fast stages would make every boss one a hundred stages on: having chosen single stages,
        // he turns them off once the switch answers again.
        if (fastOffWanted && BattleManager.Instance.IsFastStageUp) return play.Game.IsShown("FastStage") && play.TryClick("FastStage");
        fastOffWanted = false;
        if (!GameManager.Instance.GoNextStage || !StageControls.IsOnBestStage) return play.TryClick("StageButton");

        if (!MayRush(play)) return false;

        isRushing = play.TryClick("FastStage") && BattleManager.Instance.IsFastStageUp;
        return true;
    }

    /// <summary>
    /// Whether he would go a hundred stages at a time now: after a lost rush once a boss has fallen easily, or, held by a
    /// boss for a while, anyway, since the boss of a rush may be an easier kind.
    /// </summary>
    bool MayRush(Playthrough play)
    {
        var rested = play.Played - (rushLostAt ?? TimeSpan.Zero);
        var mayRush = rested >= LongestRushRest || (wonEasily && rested >= ShortestRushRest);
        return mayRush && StageControls.IsFastStageOffered && !BattleManager.Instance.IsFastStageUp;
    }

    static void Do(Playthrough play, Chore chore)
    {
        // A request that fails for good may send the game back to its title between two chores, with nothing loaded; the
        // playthrough starts it again before the next move.
        if (GameManager.Instance.SceneType != SceneType.BattleScene) return;
        if (play.Played >= play.DayEnds || !chore.IsDue(play)) return;

        var (started, watch) = (play.Played, Stopwatch.StartNew());
        play.Try(() => chore.Do(play));
        Hands.CloseAll(play);
        play.Options.Log($"{PlayReport.Clock(started)} {chore.Name}: {(play.Played - started).TotalSeconds:F0} s in {watch.ElapsedMilliseconds} ms");
    }
}
