/*
 * Holds the controls of all content runs at once and shows those that suit the type and step of
 * the current run, which is read from BattleManager each time and may be null. RunStarted leads to
 * Init, which resets the exit button, the layered health and the damage meter. After that each
 * BossHit is passed to the layers and the meter, while title, goal, kills and score are read live.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Hud;

/// <summary>The controls of every dungeon and guild fight: title, goal, clock, the gauge of its kind and the way out.</summary>
sealed class UIContentsSub : Widget
{
    const float ExitDelay = 0.8f;
    const string ExitTimer = "EnabelBtnExit";

    readonly Bar kills = Ui.Bar(Theme.Orange, 26).Named("KillCount");
    readonly Label score = Ui.Heading(Ui.Live(ScoreText)).Colored(Theme.Gold).Named("Score");
    readonly UIWorldBossHpBar layers = new();
    readonly UIContentsDamageMeter meter = new();
    readonly KitButton exit = Ui.Danger("hud_exit", () => UIControlManager.Instance.OnClickTemp1()).WithIcon("icon-exit");

    public UIContentsSub()
    {
        var shield = Ui.Bar(Theme.Teal, 22).Named("BossShield").Live(bar =>
        {
            // Without a boss the shield keeps its last values.
            if (Run?.Boss is { } boss) bar.ShowHealth(boss.ShieldCurHp, boss.ShieldMaxHp);
        });
        var powerUps = Ui.Tag(Ui.Live(() => Ui.Tr("text_dungeonLevel", Run?.PowerUps)), Theme.Red);
        var distance = Ui.Title(Ui.Live(() => $"{Run?.Distance}M")).Centered().Named("Distance");

        AddRange(
            HudParts.Banner(Ui.Live(Title), 560,
                Ui.Text(Ui.Live(Goal)).Centered(),
                HudParts.Gauge("icon-skull", kills.Live(_ => ShowKills())).When(() => CountsKills),
                HudParts.BossHealth().When(() => Run is { Boss: not null } and not ScoreBossRun),
                HudParts.Gauge("stat_def", shield).When(() => Run is RaidRun { IsBossStep: true }),
                Ui.Column(HudParts.Gauge("icon-skull", layers.Bar), Ui.Row(powerUps, Ui.Spacer(), score)).Spaced(4)
                    .When(() => Run is ScoreBossRun),
                distance.When(() => Run is DashRun),
                HudParts.Countdown()).At(Anchor.Top, y: Theme.Gap),
            Ui.Column(
                Ui.Row(
                    Ui.IconButton("stat_power", () => meter.SetActive(!meter.ActiveSelf), size: Theme.ButtonHeight)
                        .Named("DamageMeter").When(() => HasMeter),
                    exit.Hidden()).At(Anchor.Right),
                meter.Hidden().When(() => HasMeter)).At(Anchor.TopRight, -Theme.ScreenMargin, 104));
        // The layers' bar already sits in the banner; the node itself is added as well because its
        // drain tween runs on it.
        Add(layers);
    }

    static ContentRun? Run => BattleManager.Instance.Run;

    /// <summary>
    /// A score boss has the meter for the whole fight, a raid only once it reaches its boss step.
    /// </summary>
    static bool HasMeter => Run is ScoreBossRun or RaidRun { IsBossStep: true };

    /// <summary>
    /// A raid whose kind counts kills therefore shows the kill gauge before its boss step and gives
    /// it up for the shield and the meter during it.
    /// </summary>
    static bool CountsKills => !HasMeter && Run is { Kind.CountsKills: true };

    protected override void OnCreate()
    {
        this.On(MainNotice.SceneReady, () => meter.SetActive(false));
        this.On(BattleEvent.RunStarted, Init);
        this.On(BattleEvent.KillCounted, () =>
        {
            // Kills are counted in ordinary stages too, where there is no run and this gauge has
            // nothing to show.
            if (Run is not null) kills.Caption.Bump();
        });
        this.On(BattleEvent.BossHit, (string skillCode, BigDouble damage) =>
        {
            // The layers drop damage that lands while a broken layer drains away, but the meter is
            // given every hit in full, so the two need not add up to the same amount.
            layers.HpBarUpdate(damage);
            meter.Meter.SetDamageMeterValue(skillCode, damage);
            // Ends the bump of the previous hit first, so that quick hits do not run several bumps
            // on the label at once.
            score.StopRoutines();
            score.Bump();
        });
    }

    static string Title()
    {
        if (Run is not { } run) return "";

        var name = Ui.Tr(run.Kind.Name);
        var numbered = Ui.Tr("text_dungeoninfo", name, run.TitleNumber);
        return run.Kind.Title switch
        {
            ContentTitle.Name => name,
            ContentTitle.Weekday => $"{GameUtil.GetYoilText(BattleManager.Instance.CurYoil)} {numbered}",
            _ => numbered,
        };
    }

    static string Goal() => Run switch
    {
        ScoreBossRun => Ui.Tr("text_all_monsterDamage"),
        DashRun => Ui.Tr("text_all_monsteHit"),
        _ => Ui.Tr("text_all_monsterClear"),
    };

    /// <summary>
    /// A guild boss's score is cut to a whole number and written as damage is; other scores get
    /// commas, and no run at all reads as 0.
    /// </summary>
    static string ScoreText() => Run is GuildBossRun guild
        ? GameUtil.GetDamageFormat(BigDouble.Truncate(guild.Score))
        : GameUtil.GetCommaFormat(Run?.Score ?? 0);

    void Init()
    {
        if (Run is not { } run) return;

        exit.SetActive(false);
        // The exit stays hidden for the first 0.8 seconds of a run. If another run starts within
        // that time, the older timer would bring the button back too early unless it is cancelled
        // here.
        CancelInvoke(ExitTimer);
        Invoke(ExitTimer, ExitDelay, () => exit.SetActive(true));
        layers.InitHpBars(run.LayerHp);
        // A kind without a loadout of its own gives an empty list, which leaves the meter without
        // rows and brings up its note.
        meter.InitDamageMeter(DataManager.Instance.PresetData.LoadoutOf(run.Kind.Name)?.ActiveSlots() ?? []);
    }

    void ShowKills()
    {
        if (Run is not { } run) return;

        if (run is not ChasmRun)
        {
            kills.SetProgress(run.KillCount, run.KillTarget);
            return;
        }

        // In a chasm run the gauge shows the label and fill that ChasmWaves works out from the
        // count and the target, in place of the plain total.
        var (label, share) = ChasmWaves.At(run.KillCount, run.KillTarget);
        kills.Set(share, label);
    }
}
