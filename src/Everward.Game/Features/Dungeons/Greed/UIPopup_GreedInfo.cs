/*
 * Runs the relic screen: a grid on one side, and on the other the details of the relic picked or a
 * hint to pick one. The pick is kept as a code in mItemCode: a tap publishes NotifyInfo.Greed, the
 * popup's own listener passes the code to SetData, and the live labels look up row and record from
 * it. RelicRules and CopyLevel change the records, while this class redraws, reports mission
 * progress and sends the saves. A waiting single-level save is flushed before another pick or a
 * bulk action.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Growth.Artifacts;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>
/// The greed relics: a grid of them and the one tapped last, levelled a copy at a time, or all at once; the spare copies of
/// capped relics go for cubes. Single levels are saved a second after the button is let go, the bulk actions at once.
/// </summary>
public sealed class UIPopup_GreedInfo : UIBase
{
    public const int Columns = 5;
    const float BulkCooldown = 2;
    const float GridWidth = 860;

    readonly DelayedSave pendingSave;
    readonly RecyclingList<ArtifactInfo> grid;
    readonly ItemCell shownIcon = new(180) { IgnoresInput = true };

    /// <summary>The mission lists that levels and dismissals have changed and that no save has stored yet.</summary>
    readonly PendingMissions missions = new();
    /// <summary>
    /// The code of the relic on show, null until the first pick. A code without a row counts as no
    /// pick too, since Relic is then null and the hint is shown.
    /// </summary>
    string? mItemCode;

    public UIPopup_GreedInfo()
    {
        pendingSave = Add(new DelayedSave(() => SaveArtifact()));
        // The tap is sent as a message instead of calling SetData, so a pick published from
        // elsewhere while the popup is shown takes the same path.
        grid = Ui.List(() => new RelicCell(), (RelicCell cell, ArtifactInfo row) => cell.SetItemData(row), Columns)
            .OnItemClick(row => EventBus.Publish(NotifyInfo.Greed, row.artifactCode));

        var upgradeAll = Ui.Secondary("relic_upgradeAll", setAllUpgrade).CoolingFor(BulkCooldown)
            .UnlessLocked(MenuLock.ARTIFACT_GREED_LOCK, Button.DefaultCooldown).UnlessBusy().Confirmed("text_allrelic_insert")
            .Badged(() => RelicRules.CanLevelAny);
        var dismissAll = Ui.Danger("relic_dismissAll", setAllDismiss).CoolingFor(BulkCooldown)
            .UnlessLocked(MenuLock.ARTIFACT_GREED_LOCK, Button.DefaultCooldown).UnlessBusy().Confirmed("text_allrelic_dismiss");
        Add(Ui.Split(
            Ui.Column(grid.Grows(), Ui.Footer(upgradeAll, dismissAll)).Spaced(Theme.Gap).Wide(GridWidth),
            Ui.Stack(Detail().When(() => Relic is not null), Hint().When(() => Relic is null)).Grows()).Spaced(Theme.WideGap));

        this.OnWhileShown(NotifyInfo.Greed, (string code) =>
        {
            // A code that names no greed relic is ignored, and the relic already picked stays on
            // show.
            if (RelicRules.RowOf(code) is not null) SetData(code);
        });
    }

    static DataManager Data => DataManager.Instance;

    ArtifactInfo? Relic => mItemCode is null ? null : RelicRules.RowOf(mItemCode);

    GameData.Artifact? ShownRecord => Relic is { } row ? RelicRules.RecordOf(row) : null;

    /// <summary>
    /// False for a relic without a record, so one that was never owned gets the level-up panel and
    /// not the "MAX" one.
    /// </summary>
    bool IsShownCapped => Relic is { } row && ShownRecord is { } owned && RelicRules.IsCapped(row, owned);

    /// <summary>Shows a relic, and marks it in the grid.</summary>
    public void SetData(string code)
    {
        // Levels just bought on the relic on show are sent off before another takes its place.
        pendingSave.Flush();
        mItemCode = code;
        // The mark is kept on the owned records, and those with another code lose theirs. A relic
        // without a record gets no mark, because its cell reads isSelect from the record.
        Data.ArtifactList.ForEach(owned => owned.isSelect = owned.Code == code);
        // The icon is not live like the labels around it, so it has to be set here at each pick.
        if (Relic is { } row) shownIcon.Set(row.type, row.artifactCode);
        grid.Refresh();
    }

    protected override void OnShow()
    {
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.Cube, true);
        LoadInfo();
    }

    /// <summary>
    /// The position is kept so that reloading after a bulk action does not scroll the player away
    /// from where they were.
    /// </summary>
    void LoadInfo() => grid.SetItems(RelicRules.Listed(), keepPosition: true);

    Column Detail()
    {
        var title = Ui.Heading(Ui.Live(() => Relic is { } row
            ? $"{GameUtil.GetTranString(TransType.Name, row.artifactCode)} Lv.{ShownRecord?.Level ?? 0}" : ""));
        var grade = Ui.Tag("", Theme.Violet).Live(tag =>
        {
            if (Relic is { } row)
                tag.Set(GameUtil.GetTranString(TransType.Grade, row.artifactCode), Grades.Of(row.type, row.artifactCode).Color());
        });
        var levelBar = Ui.Bar(Theme.Teal, 30).Live(bar => bar.SetProgress(ShownRecord?.Level ?? 0, Relic?.maxLv ?? 0));
        var statLine = new StatLine(Ui.Live(() => Relic is { } row ? Ui.Tr(row.stat) : "")).Live(line =>
        {
            if (Relic is not { } row) return;
            var level = ShownRecord?.Level ?? 0;
            // The effect grows in a straight line with the level. With a statValue of 2, level 3
            // shows 6 now and 8 next, and a relic not owned yet shows 0 and then 2. At the cap
            // there is no next value, so "MAX" stands in for it.
            line.Set(StatFormat.Of(row.stat, row.statValue * level),
                IsShownCapped ? "MAX" : StatFormat.Of(row.stat, row.statValue * (level + 1)));
        });

        // OnClickEvent changes the records but sends nothing. The saving is left to pendingSave,
        // which is handed over here with it.
        var upgrade = Ui.Primary("text_levelup").Sounding(null).Sized(360, 84)
            .UnlessLocked(MenuLock.ARTIFACT_GREED_LOCK)
            .Repeats(OnClickEvent, pendingSave);
        upgrade.Priced().Live(button =>
        {
            button.IsDimmed = ShownRecord is not { Count: >= 1 };
            if (Relic is { } row) button.Price.Icon.Picture = ItemPictures.NameOf(row.type, row.artifactCode);
            // A level costs one copy whatever the level, so 12 copies read as "12/1".
            button.Price.Amount.Text = $"{GameUtil.GetCommaFormat(ShownRecord?.Count ?? 0, Relic?.type)}/1";
        });
        var upgradePanel = Ui.Column(Ui.Note("relic_upgradeHint").Centered().Wrapped(), upgrade.At(Anchor.Center))
            .Spaced(Theme.Gap).When(() => !IsShownCapped);
        var dismissPanel = Ui.Column(
                Ui.Tag(Ui.Raw("MAX"), Theme.Violet).Sized(160, 44).At(Anchor.Center),
                Ui.Note(Ui.Live(DescribeDismissal)).Centered().Wrapped())
            .Spaced(Theme.Gap).When(() => IsShownCapped);

        return Ui.Column(
            Ui.Row(shownIcon, Ui.Lines(title, grade.At(Anchor.Left), Ui.Note(Ui.Live(DescribeCopies))).Grows())
                .Spaced(Theme.WideGap),
            Ui.Section("relic_effect", statLine, levelBar),
            Ui.Spacer(),
            upgradePanel,
            dismissPanel).Spaced(Theme.WideGap).Padded(Theme.WideGap).Skinned(BoxSkin.Well).Named("GreedDetailView");
    }

    static Column Hint() => Ui.Column(
        Ui.Icon("icon-artifact", 200).At(Anchor.Center),
        Ui.Heading("relic_pick").Centered(),
        Ui.Note("relic_pickHint").Centered().Wrapped()).Spaced(Theme.Gap).Justified(Align.Center).Skinned(BoxSkin.Well);

    string DescribeCopies() => $"{Ui.Tr("text_owncount")} : {GameUtil.GetCommaFormat(ShownRecord?.Count ?? 0, Relic?.type)}";

    /// <summary>
    /// The figure is for one copy, as DismissAll multiplies payback by the number of copies. Relics
    /// of the grades that RelicRules keeps get the other hint, since DismissAll passes them over.
    /// </summary>
    string DescribeDismissal() => Relic is { } row && RelicRules.CanBeDismissed(row)
        ? Ui.Tr("relic_dismissHint", GameUtil.GetCommaFormat(row.payback, "cube"))
        : Ui.Tr("relic_keptHint");

    /// <summary>One level for one copy; false, after saying why, when none can be bought.</summary>
    bool OnClickEvent()
    {
        // A relic without a record stops here, before CopyLevel is asked to spend anything.
        if (Refuse.IfLocked(MenuLock.ARTIFACT_LOCK) || Relic is not { } row || ShownRecord is not { } owned) return false;

        if (!CopyLevel.Spend(row, owned)) return false;

        TouchBurst.PlayOn(shownIcon);
        // Progress is only noted here and goes out with the next save.
        missions.Report(RelicRules.UpgradeGoal);
        grid.Refresh();
        return true;
    }

    /// <summary>
    /// Single and bulk levels share this save. The bulk action passes a done that refreshes the
    /// attributes, and the delayed save passes none.
    /// </summary>
    void SaveArtifact(Action? done = null) => ArtifactSave.Send(missions, BadgeRule.RedDotGreed, done);

    void setAllUpgrade()
    {
        // The flush comes first, so single levels still waiting are sent before the bulk action
        // changes the same records.
        pendingSave.Flush();
        var levels = RelicRules.LevelAll();
        // With no level gained there is nothing to report, so no request is sent.
        if (levels == 0) return;

        LoadInfo();
        // Must come before SaveArtifact, which sends the missions as they stand at that moment.
        missions.Report(RelicRules.UpgradeGoal, DungeonRules.MissionPoints(levels));
        SaveArtifact(() => DataManager.Attr.Refresh(true));
    }

    void setAllDismiss()
    {
        pendingSave.Flush();
        var (relics, cubes) = RelicRules.DismissAll();
        // Tests the relics and not the cubes, because a relic with a payback of 0 still loses its
        // copies and that has to be saved.
        if (relics == 0) return;

        // DismissAll has already added the cubes to the player's goods, so the toast, the balance
        // and the grid do not wait for the answer.
        UIControlManager.Instance.ViewGetToast([DBData.GoodsItem.Of("cube", "cube", cubes)]);
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.Cube, true);
        LoadInfo();
        missions.Report(RelicRules.DismissGoal, DungeonRules.MissionPoints(cubes));
        // Fixes which progress belongs to this request. The same snapshot is passed to Stored once
        // the answer arrives, so progress reported in between is not taken for saved.
        var sent = missions.Snapshot();
        NetworkManager.API.SaveChasm(_ =>
        {
            missions.Stored(sent);
            DataManager.Attr.Refresh(true);
            RedDotManager.Instance.Recount(BadgeRule.RedDotGreed);
        }, sent);
    }

    /// <summary>A relic in the grid, with its level, copies and whether one can be spent.</summary>
    sealed class RelicCell : ItemCell
    {
        /// <summary>
        /// Null until the list hands the cell its first relic, which is why the badge and OnSync
        /// test it. The list reuses cells, so it can change later.
        /// </summary>
        ArtifactInfo? row;

        public RelicCell() : base(150, stretches: true) => this.Badged(() => row is not null && RelicRules.CanLevel(row));

        public void SetItemData(ArtifactInfo relic)
        {
            row = relic;
            Name = relic.artifactCode;
            Draw();
        }

        protected override void OnSync()
        {
            // Levels and copies can change without a new SetItemData, so the cell reads its record
            // again at each sync.
            if (row is not null) Draw();
            base.OnSync();
        }

        /// <summary>
        /// Needs row to be set, which both callers see to. A relic counts as owned with a level or
        /// a copy: level 0 with 3 copies is owned, while a record with neither, or no record, is
        /// not.
        /// </summary>
        void Draw()
        {
            var owned = RelicRules.RecordOf(row!);
            Set(row!.type, row.artifactCode);
            (Level, Count) = ($"Lv.{owned?.Level ?? 0}", GameUtil.GetCommaFormat(owned?.Count ?? 0, row.type));
            (IsOwned, IsSelected) = (owned is { Level: > 0 } or { Count: > 0 }, owned?.isSelect ?? false);
        }
    }
}
