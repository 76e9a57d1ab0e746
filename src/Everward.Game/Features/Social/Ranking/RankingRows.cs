using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Features.Arena;
using Everward.Game.Features.Arena.Lobby;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Social.Ranking;

/// <summary>A row of the stage or world boss ranking: place, hero, name, score, level and guild, and tier.</summary>
public abstract class RankingRow : Row
{
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label nickTxt = Ui.Strong().Literal();
    readonly Label scoreTxt = Ui.Note().Named("scoreTxt");
    readonly Label levelTxt = Ui.Caption().Literal();
    readonly Image TierImage = Ui.Icon(null, 56);
    DBData.RankRow mItemData = new DBData.Stage();

    protected RankingRow()
    {
        AddRange(
            Medals.Of(() => mItemData.rank),
            Ui.Stack(preViewSkeleton).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            Ui.Column(nickTxt, scoreTxt, levelTxt).Spaced(2).Grows(),
            TierImage);
        this.AsListRow();
        Gap = Theme.Gap;
    }

    protected abstract string Score(string max);

    /// <summary>Every part is filled anew, so a recycled row keeps nothing of the entry it showed before.</summary>
    public void SetItemData(DBData.RankRow entry)
    {
        mItemData = entry;
        nickTxt.Text = entry.nick;
        scoreTxt.Text = entry.max.Length > 0 ? Score(entry.max) : "";
        levelTxt.Text = ArenaRules.LevelLabel(entry.exp, entry.gname);
        TierImage.Picture = ItemPictures.NameOf("tier", ArenaRules.GetTier(ArenaRules.Points(entry.point)));
        ArenaRules.Dress(
            preViewSkeleton, ArenaRules.Worn(entry.skin_item, ArenaRules.WeaponPart), ArenaRules.Worn(entry.skin_item, ArenaRules.ArmorPart));
    }
}

public sealed class StageRankItem : RankingRow
{
    protected override string Score(string max) => RankingRules.StageScore(max);
}

public sealed class WorldBossRankItem : RankingRow
{
    protected override string Score(string max) => RankingRules.WorldBossScore(max);
}

/// <summary>A band of places and what it pays; the gold bonus only where the band gives one.</summary>
public sealed class RankRewardItem : Row
{
    readonly Label rankTxt = Ui.Strong().Named("rankTxt");
    readonly Label rewardTxt = Ui.Text();
    readonly Label rewardTxt2 = Ui.Text();
    readonly Label buffTxt = Ui.Note().Named("buffTxt");
    readonly Image rewardIcon = Ui.Icon(null, 40);
    RankRewardInfo? mItemData;

    public RankRewardItem()
    {
        AddRange(
            Ui.Column(rankTxt, buffTxt).Spaced(2).Grows(),
            Ui.Row(rewardIcon, rewardTxt).Spaced(4),
            Ui.Row(Ui.Icon(ItemPictures.NameOf("goods", "dia"), 40), rewardTxt2).Spaced(4));
        this.AsListRow();
        Gap = Theme.Gap;
    }

    public RankRewardInfo? Reward => mItemData;

    public void SetItemData(RankRewardInfo row)
    {
        mItemData = row;
        rankTxt.Text = RankingRules.BandText(row);
        rewardIcon.Picture = ItemPictures.NameOf(row.goods_type, row.goods_code);
        rewardTxt.Text = GameUtil.GetCommaFormat(row.goods_count, null, true);
        rewardTxt2.Text = GameUtil.GetCommaFormat(row.goods_count2, "dia", true);
        // Blank on a band without a bonus, since the row may have shown another band's.
        buffTxt.Text = row.buffValue > 0 ? Ui.Tr("text_gold_buffText", GameUtil.GetCommaFormat((long)row.buffValue)) : "";
        buffTxt.SetActive(row.buffValue > 0);
    }
}
