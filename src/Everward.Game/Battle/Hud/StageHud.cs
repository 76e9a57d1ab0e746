/*
 * Builds the controls of an ordinary stage once, in the constructor, and from then on lets live
 * callbacks and When conditions read the battle's state, so a change there needs no call into this
 * class. Whether a boss is out decides between the kill gauge with the two stage buttons and the
 * countdown with the give-up button. Presses go to StageControls, which decides whether they
 * count. The first-clear gift bar works the other way round: battle events, subscribed in
 * OnCreate, show and hide it.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;
using Everward.Model.Records;

namespace Everward.Game.Battle.Hud;

/// <summary>The stage's number, its kills or its boss, and the buttons that decide what comes next.</summary>
sealed class StageHud : Widget
{
    const float GiftSeconds = 2.5f;

    readonly Bar kills = Ui.Bar(Theme.Orange, 26).Named("KillCount");
    readonly RewardList gifts = new(3, 72);
    readonly Row giftBar;

    public StageHud()
    {
        var banner = HudParts.Banner(Ui.Live(Title), 340,
            HudParts.Gauge("icon-skull", kills.Live(_ => ShowKills())).When(() => !IsBossOut),
            HudParts.BossHealth(),
            HudParts.Countdown().When(() => IsBossOut));
        var stageButton = Ui.Plain(Ui.Live(() => Ui.Tr(Face.Caption)), StageControls.OnClickUseNextStage).Named("StageButton")
            .Live(button => (button.Look, button.Icon.Picture) = (Face.Look, Face.Icon));
        var fastSwitch = Ui.IconButton("icon-speed", StageControls.OnClickFastStageUp, size: 56).Named("FastStage")
            .Holding(Ui.Icon("icon-check", 28).Pinned(Anchor.BottomRight, 8, 6).When(() => Battle.IsFastStageUp))
            .Live(button => button.Look = Battle.IsFastStageUp ? ButtonSkin.Special : ButtonSkin.Plain);
        giftBar = Ui.Row(Ui.Icon("icon-gift", 56), Ui.Strong("hud_firstClear"), gifts)
            .Padded((Theme.ScreenMargin, Theme.Gap)).Skinned(BoxSkin.Toast).Named("GiftBar");

        Add(Ui.Column(
            Ui.Tap(MenuButtons.NameOf(MainPanel.UIStageView), OpenStageList, banner)
                .Sounding(null).At(Anchor.Top).Guided("TutorialGuideStageOpen"),
            Ui.Row(
                fastSwitch.Sounding(null).Guided("TutorialGuidefastStage").When(() => StageControls.IsFastStageOffered),
                stageButton.High(56).Sounding(null).Guided(() =>
                    TutorialGuideManager.IsShown("TutorialGuideProgressOn") && StageControls.IsPressWanted)).At(Anchor.Top).When(() => !IsBossOut),
            Ui.Plain("hud_giveUp", StageControls.OnClickExitStageBoss).Small().WithIcon("icon-exit").At(Anchor.Top)
                .When(() => IsBossOut))
            .Spaced(Theme.SmallGap).At(Anchor.Top, y: Theme.Gap));
        // Clear of the banner of a newly opened content, which a first clear may bring at the same moment.
        Add(giftBar.At(Anchor.Top, y: 372).Hidden());
    }

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// False both without a fight and in a fight that has no boss, so either case shows the kill
    /// gauge and the stage buttons.
    /// </summary>
    static bool IsBossOut => HudParts.Fight?.Boss is not null;

    /// <summary>
    /// The order of the tests is the order of precedence: with stage 40 and a best stage of 50 the
    /// button offers the way back, even if the best stage is cleared. OnClickUseNextStage branches
    /// in the same order, so a change to one must be made in the other or the caption will promise
    /// something the press does not do.
    /// </summary>
    static (string Caption, string Icon, ButtonSkin Look) Face =>
        !StageControls.IsOnBestStage ? ("hud_bestStage", "icon-map", ButtonSkin.Secondary)
        : DataManager.Instance.isMaxStageClear ? ("text_stageboss_direct", "icon-skull", ButtonSkin.Danger)
        : GameManager.Instance.GoNextStage ? ("text_breakthrough", "icon-forward", ButtonSkin.Primary)
        : ("text_repeat", "icon-refresh", ButtonSkin.Secondary);

    protected override void OnCreate()
    {
        this.On(BattleEvent.FirstClear, (List<DBData.GoodsItem> goods) => ViewFisrtStageClearGift(goods));
        // Gifts shown just before the boss starts are taken away at once instead of staying until
        // their own timer ends.
        this.On(BattleEvent.BossStarted, () => giftBar.SetActive(false));
        // The list would cover the boss's entrance, and it refuses every choice until the fight is over.
        this.On(BattleEvent.BossCalled, CloseStageList);
        this.On(BattleEvent.KillCounted, () =>
        {
            // Holds for each kill counted once the target is met, not just the one that meets it;
            // the second test skips the burst while the gauge is off screen.
            if (Battle.Stage is { IsTargetReached: true } && kills.IsOnScreen) TouchBurst.PlayOn(kills);
        });
    }

    static void OpenStageList() => UIControlManager.Instance.OnClickMenu(MainPanel.UIStageView);

    static void CloseStageList()
    {
        // The panel is flipped only when it is showing, so a boss called with the list closed
        // leaves the panels alone.
        if (UIControlManager.Instance.IsUIStageViewActive()) UIControlManager.Instance.Panels.Flip(MainPanel.UIStageView);
    }

    /// <summary>
    /// Without stage info a null takes the number's place, so the title can be asked for before a
    /// stage is loaded.
    /// </summary>
    static string Title() => Ui.Tr(IsBossOut ? "text_stageInfoBoss" : "text_stageInfo2", Battle.currentStageInfo?.stage);

    void ShowKills()
    {
        // Without a fight the bar keeps the progress it last showed.
        if (HudParts.Fight is { } fight) kills.SetProgress(fight.KillCount, fight.KillTarget);
    }

    void ViewFisrtStageClearGift(IEnumerable<DBData.GoodsItem> goods)
    {
        // Goods beyond the third are left out of the bar.
        gifts.Set(goods.Take(3));
        giftBar.SetActive(true);
        // Must come before the bump and the new timer, as it drops those of an earlier clear. With
        // clears at 0 and 2 seconds, the first timer would otherwise hide the second gifts at 2.5
        // instead of 4.5.
        giftBar.StopRoutines();
        giftBar.Bump();
        giftBar.After(GiftSeconds, () => giftBar.SetActive(false));
        foreach (var cell in gifts.Cells) TouchBurst.PlayOn(cell);
    }
}
