/*
 * Builds the entry panel for a boss fight that is scored instead of levelled: a banner with a
 * two-way boss switch, the rewards of the row on show, the player's standing and the ticket
 * actions. The choice of boss is held in DataManager's WorldBossType, not in the panel, and the
 * level label reads it from there. LoadInfo looks up the reward for the player's rank and leaves
 * it in rankReward, which the standing section reads live.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The world boss has no levels: one of two bosses is fought for a score, and the best score is ranked.</summary>
sealed class UISub_DungeonBoss : UISub_Dungeon
{
    const int SecondBossStage = 55_000;

    RankRewardInfo? rankReward;

    public UISub_DungeonBoss() : base(DungeonKinds.Boss)
    {
        // Sets the choice afresh with each new panel, whatever was stored before: a maxstage of
        // 55,000 opens on the second boss, 54,999 on the first.
        Data.WorldBossType = HasSecondBoss ? 2 : 1;
        var bonus = Ui.Live(() => Ui.Tr("text_bonusScore", (ShownRow as ScoreBossRow)?.scoreValueText));
        var best = Ui.Live(() => Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(Data.Account.worldboss)));
        var controls = Ui.Column(
            Ui.Tag(bonus, Theme.Violet).At(Anchor.Center),
            DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", Data.WorldBossType), _ => SwitchBoss(),
                () => Refuse.If(Data.WorldBossType == 1 && !HasSecondBoss, Ui.Raw(Ui.Tr("stage_notclear", SecondBossStage)))));
        var standing = Ui.Section("dungeon_standing",
            Ui.Strong(best).Colored(Theme.Gold),
            DungeonSections.Fact("icon-crown", "dungeon_rank",
                () => rankReward is null ? Ui.Tr("text_rankempty") : Ui.Tr("text_rankinfo", Data.MyRank?.worldboss)),
            DungeonSections.Fact("icon-gift", "dungeon_rankReward", DescribeRankReward));
        Add(Ui.Column(
            DungeonSections.Banner(Kind, controls),
            Ui.Split(DungeonSections.Rewards(() => ShownRow).Grows(), standing.Grows()).Grows(0),
            TicketActions(() => new(Kind, DungeonRewards.Lines(ShownRow), Ui.Tr(Kind.Name)))).Spaced(Theme.WideGap));
    }

    static DataManager Data => DataManager.Instance;

    static bool HasSecondBoss => Data.Account.maxstage >= SecondBossStage;

    protected override void LoadInfo(bool refresh)
    {
        // The rank is held as text. A missing or unreadable one becomes 0, which finds a row only
        // if a range reaches down to 0.
        var rank = int.TryParse(Data.MyRank?.worldboss, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var row = TableManager.Instance.RankRewardInfoData.GetByType("worldboss")
            .FirstOrDefault(row => row.rank <= rank && rank <= row.rank_max);
        // A row that pays nothing is treated like no row at all, so both standing lines fall back
        // to their empty texts.
        rankReward = row is { goods_count: not 0 } ? row : null;
    }

    // Either arrow switches to the other boss; the second is refused, without a click, before its stage.
    static void SwitchBoss() => Data.WorldBossType = Data.WorldBossType == 1 ? 2 : 1;

    string DescribeRankReward() => rankReward is null
        ? Ui.Tr("text_emptyreward")
        : $"{Ui.Tr(rankReward.goods_code)} {Ui.Tr("text_num", GameUtil.GetCommaFormat(rankReward.goods_count))}";
}
