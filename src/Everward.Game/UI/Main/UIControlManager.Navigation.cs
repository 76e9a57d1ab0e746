using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main;

// One panel at a time: the menu buttons, their gates and the back key.
public sealed partial class UIControlManager
{
    /// <summary>Whether the menu grid is folded out.</summary>
    public bool isUIAddview => screen.Menu.ActiveSelf;

    const int PackageTab = 4;

    public static bool HasEverySpirit => Data.SpiritList.TrueForAll(spirit => spirit.use || spirit.code == "spiritUpgrade");

    /// <summary>Does what the panel's menu button does: tests its gates, says why not, or toggles it.</summary>
    public void OnClickMenu(MainPanel panel)
    {
        var entry = MenuEntries.Of(panel);
        if (entry is not null && ((entry.IsStageOnly && !IsOnStage) || entry.RefusesForProgress())) return;

        if (entry?.AsksForName?.Invoke() == true) ToggleUIElement(MainPanel.NickNamePannel);
        else if (Panels.IsShown(panel) || !(entry?.RefusesForServer() == true || Features.Refuses(panel))) ToggleUIElement(panel);
    }

    /// <summary>The event-package button: the store, opened on its packages.</summary>
    public void OnClickEventPackage()
    {
        ToggleUIElement(MainPanel.UIShop);
        if (Panels.IsShown(MainPanel.UIShop)) (Panels.Built(MainPanel.UIShop) as IStorePopup)?.OnClickEquipTapButton(PackageTab);
    }

    /// <summary>Closes every other panel and flips this one, whatever its gates say. None closes them all.</summary>
    public void ToggleUIElement(MainPanel? target)
    {
        // The others go first: they save and give the goods slots back as they hide.
        Panels.Hide(Panels.Open.Where(panel => panel != target));
        if (target is { } panel)
        {
            if (panel is MainPanel.UIInventory or MainPanel.UISkill && Panels.IsShown(panel)) AnnounceClosing(panel);
            Panels.Flip(panel);
        }
        if (Panels.HasSidePanel) OnClickMenuView(false);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void AllPopuClose()
    {
        EventBus.Publish(NotifyInfo.ClosePopup);
        Panels.Hide(Panels.Open);
        OnClickOffLeftBottonView();
    }

    /// <summary>Closes one thing; false when nothing was open.</summary>
    public bool BackPress()
    {
        AudioManager.Instance.Play(Sfx.Click);
        if (Panels.Open is [var panel, ..])
        {
            CloseOneStepOf(panel);
            return true;
        }

        var overlay = Overlay.Top?.Close;
        var hasCorner = screen.Corner.IsOpen || screen.Chat?.IsPanelOpen == true;
        EventBus.Publish(NotifyInfo.ClosePopup);
        if (overlay is not null) overlay();
        else if (hasCorner) CloseCorner();
        else if (isUIAddview) OnClickMenuView(false);
        else return false;
        return true;
    }

    public void OnClickMenuView(bool view) => screen.Menu.SetActive(view);

    /// <summary>Folds away the loot log and the settings menu.</summary>
    public void OnClickOffLeftBottonView() => screen.Corner.Close();

    public void OnClickGetBox() => FlipCorner(screen.Corner.UIGetBox);

    public void OnClickAddButtonBox()
    {
        if (IsOnStage) QuestManager.Instance.AddQuestProgressPoint("SettingOpen", 1, isTutorialMission: true);
        FlipCorner(screen.Corner.UIAddButton);
    }

    public void OnClickAddMoney()
    {
        if (IsOnStage) Panels.Flip(MainPanel.UIAddMoney);
    }

    public void OnClickSleepMode() => Panels.Show(MainPanel.UISleepMode);

    public bool IsUIStageViewActive() => Panels.IsShown(MainPanel.UIStageView);

    // The lists behind a detail popup drop their selection marks when they hear this.
    static void AnnounceClosing(MainPanel panel) =>
        EventBus.Publish(panel is MainPanel.UISkill or MainPanel.UISkillInfo ? NotifyInfo.Skill : NotifyInfo.Equip, "close");

    void CloseOneStepOf(MainPanel panel)
    {
        if (Panels.DialogOver(panel)?.Close is { } closeDialog)
        {
            closeDialog();
            return;
        }

        EventBus.Publish(NotifyInfo.ClosePopup);
        if (panel is MainPanel.UISkillInfo or MainPanel.UIEquipInfo or MainPanel.UIGachaItemInfo) AnnounceClosing(panel);
        Panels.Hide(panel);
    }

    void FlipCorner(Widget part)
    {
        if (!IsOnStage) return;

        var opens = !part.ActiveSelf;
        CloseCorner();
        part.SetActive(opens);
    }

    void CloseCorner()
    {
        screen.Corner.Close();
        screen.Chat?.CloseChatPanel();
    }
}
