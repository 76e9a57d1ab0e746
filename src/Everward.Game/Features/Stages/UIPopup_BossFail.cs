/*
 * Counts frame time while the popup is on show and writes the whole seconds left and the stage
 * into two labels. OnShow resets the count, and OnUpdate advances it until time runs out. The
 * timeout and the shortcuts share isCountdownFinished, so whichever comes first shuts out the
 * other: the first closes through PopupClose, the second passes its panel to OnClickFailExit.
 */
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stage;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Stages;

/// <summary>Tells whose boss won, points to three ways of growing stronger, and closes by itself after a countdown.</summary>
public sealed class UIPopup_BossFail : UIBase
{
    public const int DefaultCountdown = 10;

    readonly Label TxtLimitTime = Ui.Text().Centered();
    readonly Label TxtStage = Ui.Heading().Centered();
    float curTime;
    /// <summary>
    /// Set by the timeout or a shortcut, and cleared only by the next OnShow.
    /// </summary>
    bool isCountdownFinished;

    public UIPopup_BossFail() => Add(Ui.Popup("text_bossfail", PopupClose, 760,
        Ui.Column(
            Ui.Row(Ui.Icon("icon-skull", 96)).Justified(Align.Center),
            TxtStage,
            Ui.Paragraph("text_bossfailInfo").Centered(),
            Ui.Row(
                Shortcut("menu_stats", "icon-stats", MainPanel.UIStats),
                Shortcut("menu_collection", "icon-collection", MainPanel.UICollection),
                Shortcut("menu_skills", "icon-skills", MainPanel.UISkill)).Spaced(Theme.Gap),
            TxtLimitTime).Spaced(Theme.Gap)));

    public int countdownTime { get; init; } = DefaultCountdown;

    static DataManager Data => DataManager.Instance;

    static UIControlManager Control => UIControlManager.Instance;

    /// <summary>In fast mode the boss on show is that of the stage a hundred on.</summary>
    static int StageShown => BattleManager.Instance.IsFastStageUp && !GameUtil.IsMenuLock(MenuLock.FASTSTAGE_LOCK, false)
        ? Data.Account.stage + StageRules.FastStride
        : Data.Account.stage;

    public void PopupClose()
    {
        // The call is a toggle, so without this test a close request for a hidden popup could open
        // it.
        if (Control.Panels.IsShown(MainPanel.UIBossFail)) Control.ToggleUIElement(MainPanel.UIBossFail);
    }

    protected override void OnShow()
    {
        (curTime, isCountdownFinished) = (0, false);
        StageControls.OnFastStageUpOff();
        // What the first frame's count will show, so that no frame shows the full ten.
        ShowCountdown(countdownTime - FrameClock.DeltaTime);
    }

    protected override void OnUpdate()
    {
        curTime += FrameClock.DeltaTime;
        if (isCountdownFinished) return;

        var left = countdownTime - curTime;
        // Strictly below zero, so a frame that lands exactly on 0 still shows its count and the
        // next one closes.
        if (left < 0)
        {
            isCountdownFinished = true;
            PopupClose();
            return;
        }

        ShowCountdown(left);
    }

    void ShowCountdown(float left)
    {
        // The cast cuts off the fraction: 9.98 shows as 9, and the whole last second shows as 0.
        TxtLimitTime.Text = Ui.Tr("text_bosstimelimit", (int)left);
        TxtStage.Text = Ui.Tr("text_stageInfo", StageShown);
    }

    KitButton Shortcut(string caption, string icon, MainPanel advice) => Ui.Secondary(caption, () =>
    {
        if (isCountdownFinished) return;

        // Set before leaving, so a second press does nothing and OnUpdate no longer reaches its
        // own PopupClose.
        isCountdownFinished = true;
        Control.OnClickFailExit(advice);
    }).Sounding(null).WithIcon(icon).Grows();
}
