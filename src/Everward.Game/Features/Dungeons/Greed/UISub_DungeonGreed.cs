/*
 * Builds the panel where a level of the greed dungeon is chosen, then fought or swept, and where
 * draw rates are looked up and boxes claimed. Its parts share DungeonLevel: LoadInfo and Browse
 * set it, the live labels and reward list follow it, and the rates dialog is given it on opening.
 * Prices, box counts and the level a sweep pays come from GreedRules. BoxButton shows the progress
 * towards a box, and GetReward claims one and sends it off as a dungeon save.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>
/// The greed dungeon's panel: a level to fight or sweep for random relics at a price that rises with each run of the day,
/// and the box that every so many runs earn.
/// </summary>
public sealed class UISub_DungeonGreed : UISub_Dungeon
{
    readonly RisingSweepDialog sweepDialog;
    readonly LevelRatesDialog ratesDialog = new();
    /// <summary>
    /// Stays 0 until the first LoadInfo, which has to run before Browse, because a remainder by 0
    /// throws.
    /// </summary>
    int dungeonMaxLevel;

    public UISub_DungeonGreed() : base(DungeonKinds.Greed)
    {
        // Title and level are passed as functions because the dialog is built once, while the
        // level on show changes afterwards.
        sweepDialog = new RisingSweepDialog(GreedRules.Price, () => DungeonSweepTitle, () => GreedRules.RewardLevel(DungeonLevel),
            Ui.Row(Ui.Icon(GreedRules.BoxCode, 96), Ui.Paragraph("dungeon_greedSweepHint").Grows()).Spaced(Theme.Gap), "GreedSweepPannel");
        var rewards = Ui.Section("dungeon_rewards",
            Ui.Row(
                Ui.Note(Ui.Live(DescribeDraws)).Grows(),
                Ui.Secondary("dungeon_greedRates", () => ratesDialog.Open(DungeonLevel)).Small().WithIcon("icon-info")),
            new RewardList(cellSize: 96).Grows().Live(list => list.Set(DungeonRewards.Lines(ShownRow))));
        var sweep = Ui.Secondary("dungeon_sweep", sweepDialog.Open).Sized(ActionWidth, ActionHeight)
            .Requires(() => !Kind.IsSettling(), "content_lock").UnlessLocked(Kind.Content.Lock)
            .RefusedBy(() => Refusal(isSweep: true)).Ticketed(Kind);
        Add(Ui.Column(
            DungeonSections.Banner(Kind, DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", DungeonLevel), Browse)),
            Ui.Split(rewards.Grows(), DungeonSections.Advice(() => ShownRow).Wide(440)).Grows(),
            Ui.Row(
                Ui.Lines(DungeonEntry.AutoCheck(Kind), BoxButton()),
                Ui.Spacer(),
                sweep,
                ChallengeButton().Ticketed(Kind))).Spaced(Theme.WideGap));
        Add(sweepDialog);
        Add(ratesDialog);
    }

    /// <summary>"Den of Greed Lv. n", naming the level that a sweep pays.</summary>
    string DungeonSweepTitle => Ui.Tr("text_dungeoninfo", Ui.Tr(Kind.Name), GreedRules.RewardLevel(DungeonLevel));

    protected override void LoadInfo(bool refresh)
    {
        // Only a refresh returns to the recorded stage; other loads keep the level that was
        // browsed to. The clamp below then holds either within the table, so stage 31 of 30 levels
        // shows 30.
        if (refresh) DungeonLevel = (int)Kind.Record.stage;
        // At least 1 even for an empty table, so that neither Math.Clamp nor the remainder in
        // Browse throws.
        dungeonMaxLevel = Math.Max(1, Kind.LevelCount);
        DungeonLevel = Math.Clamp(DungeonLevel, 1, dungeonMaxLevel);
    }

    /// <summary>
    /// Wraps at both ends: with 30 levels, a step of 1 from 30 gives 60 % 30 + 1 = 1, and a step of
    /// -1 from 1 gives 29 % 30 + 1 = 30.
    /// </summary>
    void Browse(int step) => DungeonLevel = (DungeonLevel + step + dungeonMaxLevel - 1) % dungeonMaxLevel + 1;

    string DescribeDraws() =>
        $"{Ui.Tr("text_dungeon_greedRandom", GreedRules.DrawsPerRun)} ({Ui.Tr("text_dungeonLevel", DungeonLevel)})";

    /// <summary>The box: how far the next one is, and a claim when one is due.</summary>
    CommandButton BoxButton()
    {
        // The count runs past the price of a box while one is unclaimed. At 10 runs a box, 34 runs
        // and 2 boxes claimed, it reads 14 of 10 with a box due; after the claim it reads 4 of 10.
        var progress = Ui.Live(() => Ui.Tr(GreedRules.HasBox ? "text_dungeon_greedPlayCount" : "text_dungeon_greedPlayCount2",
            GreedRules.RunsTowardsBox, GreedRules.RunsPerBox));
        var button = Ui.Tap("GreedBox", null,
                Ui.Row(Ui.Icon(GreedRules.BoxCode, 56), Ui.Strong(progress).Grows()).Spaced(Theme.SmallGap).Padded((Theme.Gap, 4)))
            .Does(GetReward)
            .Requires(() => !Kind.IsSettling(), "content_lock").UnlessLocked(Kind.Content.Lock).UnlessBusy();
        button.Skin = BoxSkin.Glass;
        return button.Badged(() => GreedRules.HasBox).Wide(420);
    }

    /// <summary>Claims one box, and saves it at once.</summary>
    void GetReward()
    {
        // ClaimBox raises value1 as it hands out the box, so it has to come before the save below,
        // which reads the new count.
        if (GreedRules.ClaimBox() is not { } box) return;

        var record = Kind.Record;
        var api = NetworkManager.API;
        var granted = api.AddItems(new DBData.IsRecevieCheck(), box);
        // The claim is sent as a sweep without mission results. Its dungeonLv carries boxes
        // claimed and runs made, so the third box claimed at 34 runs gives "GreedReward:3/34".
        var save = new DungeonSave(Kind.Name, granted)
        {
            missionResult = [],
            isSweep = true,
            dungeonLv = $"GreedReward:{record.value1}/{record.total}",
        };
        api.SaveDungeonNetWork(_ =>
        {
            if (granted.item.Count > 0) UIControlManager.Instance.ViewGetToast(granted.item);
            // This refresh also puts the recorded level back on show, wherever the player had
            // browsed to.
            LoadInfo(refresh: true);
        }, save);
        // Plays without waiting for the answer, whereas the toast appears when the answer arrives.
        AudioManager.Instance.Play(Sfx.Gain);
    }
}
