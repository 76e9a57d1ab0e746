/*
 * Runs the artifact and title tabs and connects their rows to the rules, missions and saves.
 * Artifact rows call LevelUp, which changes the local record and reports to the shared mission
 * list; the DelayedSave later calls Save, which sends both. LevelAll does the same in bulk and
 * sends at once. Titles take a separate path through Buy, with their own save call and mission
 * result. Changing tabs or levelling in bulk first flushes the waiting save.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>
/// The artifacts, levelled one copy at a time or all at once, and on the second tab the titles. A row's levels are saved a
/// second after its button is let go; the bulk button and a purchase save at once.
/// </summary>
public sealed class UIElement_Artifact : UIBase
{
    public const string UpgradeGoal = "artifactUpgrade";
    const string TitleGoal = "titleUpgrade";
    const string UpgradeSound = "강화사운드";
    const int TitleTab = 1;
    const float BulkCooldown = 2;

    readonly TabBar tabs;
    readonly DelayedSave pendingSave;
    readonly RecyclingList<ArtifactInfo> artifacts;
    readonly RecyclingList<TitleInfo> titles;

    /// <summary>The mission lists that levels have changed and that no save has stored yet.</summary>
    readonly PendingMissions missions = new();

    public UIElement_Artifact()
    {
        // The lambda calls Save without a callback; only the bulk path passes one, to rebuild the
        // stats after its save.
        pendingSave = new DelayedSave(() => Save());
        artifacts = Ui.List(() => new ArtifactItem(LevelUp, pendingSave), (ArtifactItem row, ArtifactInfo artifact) => row.SetItemData(artifact));
        titles = Ui.List(() => new TitleItem(Buy), (TitleItem row, TitleInfo title) => row.SetItemData(title));
        tabs = Ui.Tabs(_ => OnTab(), "artifact_tab", "title_tab");
        tabs[0].Dotted(RedDots.Artifact);

        var levelAll = Ui.Secondary("artifact_upgradeAll", LevelAll).Sounding(null).CoolingFor(BulkCooldown)
            .UnlessLocked(MenuLock.ARTIFACT_LOCK, Button.DefaultCooldown).UnlessBusy();
        levelAll.Live(button => button.Look = ArtifactRules.CanLevelAny ? ButtonSkin.Primary : ButtonSkin.Secondary);
        Add(pendingSave);
        Add(Ui.SidePanel("menu_artifacts", Hide, Ui.Row(tabs.Grows(), Ui.Help("Artifact")), tabs.Pages(
            Ui.Column(artifacts.Grows(), Ui.Footer(levelAll.Named("receiveBtn"))).Grows(),
            titles)));
    }

    /// <summary>Sorts the artifacts again, those that can be levelled first.</summary>
    public void LoadInfo() => artifacts.SetItems(ArtifactRules.Listed(), keepPosition: true);

    protected override void OnShow()
    {
        DelayedSave.ClearSharedFlags();
        LoadInfo();
        titles.SetItems(TitleRules.Listed, keepPosition: true);
        OnTab();
    }

    protected override void OnHide()
    {
        // Once the runtime is disposed, the shared UI controls are left alone.
        if (Runtime.IsDisposed) return;

        UIControlManager.ShowGoods(MoneyType.Gold, MoneyType.Dia);
        UIControlManager.Instance.ShowTimePackageOf("gachaArtifact");
    }

    void OnTab()
    {
        // Sends levels still waiting from the rows before the list is sorted again and the
        // currency display changes.
        pendingSave.Flush();
        LoadInfo();
        UIControlManager.ShowGoods(tabs.Selected == TitleTab ? MoneyType.TitleCoin : MoneyType.Gold, MoneyType.Dia);
    }

    /// <summary>
    /// Returns true only when a copy was spent. On false no mission progress is reported and the
    /// row plays no burst.
    /// </summary>
    bool LevelUp(ArtifactInfo row)
    {
        if (Refuse.IfOffline() || ArtifactRules.RecordOf(row) is not { } owned) return false;

        if (!CopyLevel.Spend(row, owned)) return false;

        missions.Report(UpgradeGoal);
        return true;
    }

    void Save(Action? done = null) => ArtifactSave.Send(missions, BadgeRule.RedDotArtifact, done);

    void LevelAll()
    {
        // Row levels still waiting go out first, under their own save, before the bulk change
        // touches the same records.
        pendingSave.Flush();
        var levels = ArtifactRules.LevelAll();
        // With nothing gained, the sound, the mission report and the save are all skipped.
        if (levels == 0) return;

        AudioManager.Instance.Play(UpgradeSound);
        artifacts.SetItems(ArtifactRules.Listed());
        // Must come before Save, because ArtifactSave takes its snapshot of the missions when
        // called. Progress counts levels, not presses: 3 levels on one artifact and 2 on another
        // report 5.
        missions.Report(UpgradeGoal, levels);
        Save(() => DataManager.Attr.Refresh(true));
    }

    void Buy(TitleInfo row)
    {
        if (Refuse.IfLocked(MenuLock.TITLE_LOCK) || Refuse.IfBusy()) return;
        // The pattern matches only a non-null refusal, so a null result falls through to the
        // purchase.
        if (TitleRules.Refusal(row) is var (key, argument))
        {
            Refuse.With(Ui.Raw(Ui.Tr(key, argument)));
            return;
        }

        // Ownership and coins change locally before the request is sent; the title rows are
        // refreshed when the save's callback runs.
        TitleRules.Buy(row);
        AudioManager.Instance.Play(UpgradeSound);
        var titleMissions = QuestManager.Instance.AddQuestProgressPoint(TitleGoal, 1, isTutorialMission: true);
        NetworkManager.API.SaveTitle(_ => titles.Refresh(), titleMissions);
    }
}
