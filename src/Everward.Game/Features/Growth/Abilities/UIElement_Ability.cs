using Everward.Engine.Widgets;
using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>
/// The ability tab of the stats panel. The hero has five pages of lines, grouped in chapters; the page chosen here is the one
/// that counts on a stage. A line opens once the tower is climbed past its floor.
/// </summary>
public sealed class UIElement_Ability : AbilityRoller
{
    public const string Kind = "default";
    const string TutorialGoal = "abilityChange";
    const string SelectGuide = "TutorialGuideStatAbilitySelect";

    readonly IReadOnlyList<Common> chapters = Tables.CommonData.GetCommonData("abilityText");
    readonly MissionResult missionResult = [];
    int tapNumber = 1;

    public UIElement_Ability() : base(AbilityTargets.Stat, MenuLock.ABILITY_LOCK, "autoModeOn", "autoModeOff")
    {
        var mostLines = Tables.AbilityInfoData.Where(row => row.type == Kind).CountBy(row => row.tap)
            .Select(tab => tab.Value).DefaultIfEmpty(0).Max();
        var lines = LineItems(mostLines).Select((item, slot) =>
            slot == 0 ? item.Guided(SelectGuide) : item);
        RollButton.Guided(() => IsTutorialGoal);
        Add(Ui.Column(
            Ui.Row(
                new Pager(MaxTapCount, () => tapNumber - 1, tab => Turn(tab + 1), Ui.Live(ChapterName)).Grows(),
                Ui.Help("abilityChange")),
            Ui.Row(
                Ui.Text("ability_page"),
                Ui.Row(Enumerable.Range(1, PresetRules.AbilityPageCount).Select(PageButton)).Spaced(6)),
            Ui.Column(lines).Spaced(Theme.SmallGap),
            Ui.Note("ability_pageHint").Wrapped(),
            Ui.Spacer(),
            CostArea()));
    }

    /// <summary>The ability page that the stage's loadout uses, and that this screen shows.</summary>
    public static int PresetPage
    {
        get => PresetRules.PageOf(PresetRules.Stage).Ability;
        private set => PresetRules.PageOf(PresetRules.Stage).Ability = value;
    }

    public int MaxTapCount => chapters.Count;

    protected override IReadOnlyList<AbilityInfo> Rows =>
        [.. Tables.AbilityInfoData.Where(row => row.type == Kind && row.tap == tapNumber)];

    protected override string CostText => $"{ChosenRow?.cost ?? 0}";

    static bool IsTutorialGoal => Data.TutorialCode == TutorialGoal;

    static long TowerFloor => Data.DungeonList.Find(dungeon => dungeon.type == "DungeonTower")?.stage ?? 0;

    public override GameData.AbilityLine? LineOf(AbilityInfo row) =>
        RecordOf(row) is { } line ? new(line.Type, line.Grade, LoadoutSources.ValueOf(line.ToWire())) : null;

    public override bool IsOpen(AbilityInfo row) => TowerFloor > row.condition;

    public override string LockText(AbilityInfo row) => Ui.Tr("stat_abilityTowerOpen", row.condition);

    /// <summary>Shows another chapter; a hold or run on the line that was chosen ends.</summary>
    public void Turn(int tab)
    {
        EndRunWithoutLine();
        tapNumber = tab;
        Data.AblilityPage = tab;
    }

    /// <summary>Makes another page the stage's, and rebuilds the stats at once; the next full sync carries the choice.</summary>
    public void ChoosePage(int page)
    {
        if (page == PresetPage) return;
        EndRunWithoutLine();
        Data.isPresetChange = true;
        PresetPage = page;
        DataManager.Attr.Refresh(true);
        AudioManager.Instance.Play(Sfx.Click);
    }

    protected override string ClosedText(AbilityInfo row) => Ui.Tr("dungeon_towerlimit", row.condition);

    protected override bool Roll(AbilityInfo row)
    {
        var pool = Tables.RandomStatInfoData.GetPool(Kind, tapNumber);
        if (RecordOf(row) is not { } record || pool.Any(outcome => outcome.maxValue < outcome.minValue)
            || AbilityRules.Draw(pool, outcome => outcome.rateValue) is not { } drawn)
            return false;

        Data.Goods.Cube -= row.cost;
        CountMissions("GoodsCube", row.cost);
        CountMissions(TutorialGoal, 1);
        (record.Type, record.Grade) = (drawn.s_stat, drawn.grade);
        record.Value = AbilityRules.Round(RandUtil.Range(drawn.minValue, drawn.maxValue));
        return true;
    }

    protected override void Save() => NetworkManager.API.SaveAbility(null, missionResult);

    protected override void OnChosen() => TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(SelectGuide, false);

    protected override void OnShow()
    {
        base.OnShow();

        // Each visit starts with no line chosen, so the tutorial's step points at one again.
        if (Data.TutorialCode.Length > 0) TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(SelectGuide, IsTutorialGoal);
        QuestManager.Instance.AddQuestProgressPoint("abilityOpen", 1);
        Data.AblilityPage = tapNumber;
    }

    KitButton PageButton(int page) => Ui.Plain(Ui.Raw($"{page}"), () => ChoosePage(page)).Small().Sounding(null)
        .Named($"page{page}").With(button => button.MinWidth = 64)
        .Live(button => button.Look = PresetPage == page ? ButtonSkin.Secondary : ButtonSkin.Plain);

    GameData.Ability? RecordOf(AbilityInfo row) =>
        Data.AbilityList.Find(line => line.Page == PresetPage && line.Index == row.index);

    string ChapterName() => Ui.Tr(chapters.FirstOrDefault(row => row.index == tapNumber)?.type ?? "");

    void CountMissions(string goal, int points)
    {
        foreach (var (key, list) in QuestManager.Instance.AddQuestProgressPoint(goal, points)) missionResult[key] = list;
    }

    /// <summary>A run that loses its line says so, as its next step would.</summary>
    void EndRunWithoutLine()
    {
        var wasRunning = RollButton.Hold!.IsRunning;
        ChooseNone();
        if (wasRunning) Refuse.With("select_item");
    }
}
