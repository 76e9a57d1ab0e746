/*
 * Keeps one selected stage number and derives the panel from it: LoadInfo looks up the table row,
 * and the chapter, list, rewards and monsters follow from that row. Opening the panel, clicking
 * the list and turning the chapter set SelectStage and then call LoadInfo. The selection is
 * separate from Account.stage, the stage being fought, so browsing leaves the battle alone. The
 * move button and the typed number each run their own refusals and then meet in MoveTo, which
 * switches the battle, requests a save and closes the panel in its callback.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Stages;

/// <summary>
/// Browses the stages chapter by chapter, with their monsters, rewards and advice, and moves the battle to an earlier stage,
/// back to the frontier or to a stage typed by number.
/// </summary>
public sealed class UIElement_Stage : UIBase
{
    const string ScreenChange = "화면전환";

    readonly RecyclingList<StageBigDoubleInfo> stageList;
    readonly RewardList rewards = new(columns: 4, cellSize: 100);
    readonly Row monsters = Ui.Row().Spaced(Theme.SmallGap);
    readonly Label rewardTitle = Ui.Text();
    /// <summary>
    /// Table row of SelectStage as of the last LoadInfo. It is null before the first load and after
    /// a lookup that found nothing, so the advice lines read it with a null check.
    /// </summary>
    StageBigDoubleInfo? row;

    public UIElement_Stage()
    {
        // Cells get a delegate rather than a number, so they can ask for the current selection
        // instead of the one at their creation.
        stageList = Ui.List(
            () => new StageListItem(() => SelectStage), (StageListItem cell, StageBigDoubleInfo stage) => cell.SetItemData(stage),
            columns: 5).OnItemClick(stage => Select(stage.stage));
        // In the bottom row the refusal note and the two move buttons test the same MoveRefusal
        // result in opposite ways, so a refused selection also takes away the button for typing a
        // number.
        Add(Ui.SidePanel("stage_title", Hide,
            DungeonSections.Browser(() => Ui.Tr("stagechapter", SelectChapter), TurnChapter),
            Ui.Row(
                new Image().Live(image => image.Picture = StageBrowsing.ChapterPicture(SelectChapter)).Sized(240, 135)
                    .Named("ChapterImg"),
                Ui.Column(
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_stageInfo", SelectStage))),
                    Advice("stat_power", "dungeon_power", () => Data.PowerValue, () => row?.recommend, "stagePower"),
                    Advice("stat_hit", "hit", () => DataManager.Attr[Stat.Hit], () => row?.recommendHit, "Upgradehit"),
                    Advice("stat_penetration", "penetration", () => DataManager.Attr[Stat.Penetration], () => row?.recommendPenet,
                        "Upgradepenetration")).Spaced(4).Grows()).Padded(Theme.Gap).Skinned(BoxSkin.Card),
            stageList.Grows(),
            Ui.Row(
                Ui.Section("text_monsterInfo", monsters).Wide(250),
                Ui.Section(null, rewardTitle, rewards).Grows()),
            Ui.Row(
                Ui.Note(Ui.Live(() => StageBrowsing.MoveRefusal(SelectStage) is { } reason ? Ui.Tr(reason) : ""))
                    .Centered().Grows().When(() => StageBrowsing.MoveRefusal(SelectStage) is not null),
                Ui.Primary("stage_move", OnClickMove).Sounding(null).Grows()
                    .When(() => StageBrowsing.MoveRefusal(SelectStage) is null),
                Ui.Secondary("stage_selectMove", OnClickSelectMove).Grows()
                    .When(() => StageBrowsing.MoveRefusal(SelectStage) is null))));
    }

    /// <summary>The selected stage, which the list marks.</summary>
    public int SelectStage { get; private set; }

    public int SelectChapter { get; private set; } = 1;

    static DataManager Data => DataManager.Instance;

    static GameData.Account Account => Data.Account;

    static StageInfoData Stages => TableManager.Instance.StageInfoData;

    /// <summary>Shows the selected stage's details.</summary>
    public void LoadInfo(bool notify)
    {
        row = Stages.GetStageInfo(SelectStage);
        // With no row, the chapter, list, rewards and monsters of the previous load stay on show,
        // although SelectStage has already changed.
        if (row is null) return;

        SelectChapter = row.chapter;
        stageList.SetItems(Stages.GetStagesByChapter(SelectChapter), keepPosition: notify);
        // Turns the stage number, which counts from 1, into a position within its chapter: stage 1
        // gives 0, and so does the first stage after any number of full chapters. Stage 0 would
        // give a negative remainder, which Max lifts to 0.
        if (!notify) stageList.ScrollTo(Math.Max(0, (SelectStage - 1) % StageInfoData.StagesPerChapter), Align.Center);

        var (title, lines) = StageBrowsing.Rewards(row);
        rewardTitle.Text = Ui.Tr(title);
        rewards.Set(lines);
        // OfType also drops nulls, so a monster code without a table row gets no icon.
        monsters.SetChildren(row.monList.Select(TableManager.Instance.MonsterInfoData.GetMonsterInfo).OfType<MonsterInfo>()
            .Select(monster => Ui.Icon(ItemPictures.NameOf("monster", monster.monCode), 60)));
    }

    protected override void OnShow()
    {
        QuestManager.Instance.AddQuestProgressPoint("StageOpen", 1, isTutorialMission: true);
        SelectStage = Account.stage;
        LoadInfo(false);
    }

    /// <summary>
    /// A hidden panel can skip the message because OnShow loads afresh; an open one keeps its
    /// selection and list position.
    /// </summary>
    protected override void OnCreate() => this.On(NotifyInfo.Stage, () =>
    {
        if (ActiveSelf) LoadInfo(true);
    });

    /// <summary>
    /// Until a row is loaded the advised value counts as 0.
    /// </summary>
    static Row Advice(string icon, Phrase name, Func<BigDouble> own, Func<BigDouble?> advised, string tooltip) => Ui.Row(
        DungeonSections.Fact(icon, name, () => GameUtil.ColorTextValue(own(), advised() ?? 0)).Grows(), Ui.Help(tooltip));

    void Select(int stage)
    {
        AudioManager.Instance.Play(Sfx.Click);
        if (stage == SelectStage) return;

        SelectStage = stage;
        LoadInfo(true);
    }

    void TurnChapter(int step)
    {
        var chapter = StageBrowsing.TurnChapter(SelectChapter, step, StageBrowsing.ChapterMax);
        var fought = Stages.GetStageInfo(Account.stage);
        // Prefers the stage being fought if it lies in the new chapter, then the stage of the
        // chapter's own row, then the old selection. SelectChapter is not set here: LoadInfo takes
        // it from the row it finds.
        SelectStage = fought?.chapter == chapter ? Account.stage : Stages.GetChapterInfo(chapter)?.stage ?? SelectStage;
        LoadInfo(false);
    }

    void OnClickMove()
    {
        if (Refuse.IfBusy() || Refuse.If(StageControls.IsBattleBusy, "play_waiting")) return;
        if (StageBrowsing.IsTutorialLeftBehind(SelectStage)) return;
        // The frontier itself may be chosen: with maxstage 120, stage 121 is refused and 120
        // passes, unless it is the one being fought.
        if (Refuse.If(Account.maxstage < SelectStage, "before_stageclear") || Refuse.If(SelectStage == Account.stage, "same_stageclear")
            || Refuse.If(Data.isBoss, "isBoss_play")) return;

        MoveTo(SelectStage);
    }

    void OnClickSelectMove() => UIManager.Instance.ShowInputMessageBox(Ui.Tr("popupbox_notice"),
        Ui.Tr("setting_selectstageMove", Account.maxstage), InputSystemMessageType.OKCANCEL, "", MoveToTyped,
        okTxt: Ui.Tr("default_ok"), cancelTxt: Ui.Tr("default_cancel"));

    /// <summary>
    /// Checks the typed stage and not SelectStage, which stays as it was until the save's callback.
    /// </summary>
    void MoveToTyped(string typed)
    {
        var (stage, refusal) = StageBrowsing.ParseTyped(typed);
        if (refusal is not null)
        {
            Refuse.With(refusal);
            return;
        }

        if (Refuse.IfBusy() || Refuse.If(StageControls.IsBattleBusy, "play_waiting")
            || Refuse.If(StageBrowsing.IsTutorialLeftBehind(stage), "warnning_tutoralstage")
            || Refuse.If(Account.maxstage < stage, "before_stageclear") || Refuse.If(stage == Account.stage, "same_stageclear")
            || Refuse.If(Data.isBoss, "isBoss_play")) return;

        MoveTo(stage);
    }

    /// <summary>
    /// Tests nothing itself, so callers must have run their refusals first. The battle changes at
    /// once, without waiting for the save.
    /// </summary>
    void MoveTo(int stage)
    {
        // Below the frontier the hero stays to farm the chosen stage.
        if (stage < Account.maxstage) BattleManager.Instance.SetGoNextStage(false);
        GameManager.Instance.Player?.PlayerFSM.ChangeState(FighterState.Wait);
        // SavedStage is handed no stage number, so the account is updated before that call.
        Account.stage = stage;
        BattleManager.Instance.ChangeStage(stage);
        NetworkManager.API.SavedStage(_ =>
        {
            // Reads the account again rather than the parameter, so the panel follows whatever
            // stage it holds when the callback runs.
            SelectStage = Account.stage;
            LoadInfo(false);
            Hide();
            AudioManager.Instance.Play(ScreenChange);
        }, null, false);
    }
}
