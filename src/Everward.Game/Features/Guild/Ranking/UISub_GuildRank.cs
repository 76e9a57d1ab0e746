using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Social.Ranking;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Ranking;

/// <summary>
/// The two guild rankings as the server orders them, and the rewards of the places. They are fetched once in ten minutes
/// of server time; a failed first load is tried again at the next show.
/// </summary>
public sealed class UISub_GuildRank : UIBase
{
    readonly RecyclingList<DBData.Guild> mGuildRankAdapter;
    readonly RecyclingList<DBData.Guild> mGuildRank2Adapter;
    readonly RecyclingList<RankRewardInfo> mRankRewardAdapter;
    readonly TabBar tabs;
    bool isInit;
    string TimeText = "";

    public UISub_GuildRank()
    {
        mGuildRankAdapter = Ui.List(() => new GuildRankItem(), (GuildRankItem row, DBData.Guild guild) => row.SetItemData(guild))
            .WhenEmpty("text_rankempty");
        mGuildRank2Adapter = Ui.List(() => new GuildRankItem(), (GuildRankItem row, DBData.Guild guild) => row.SetItemData(guild))
            .WhenEmpty("text_rankempty");
        mRankRewardAdapter = Ui.List(() => new GuildRankRewardItem(), (GuildRankRewardItem row, RankRewardInfo reward) => row.SetItemData(reward));
        tabs = Ui.Tabs(null, "guild_rankCompete", "guild_rankExp", "guild_rankReward");
        Add(Ui.Popup("guild_ranking", Hide, 1100,
            tabs,
            tabs.Pages(mGuildRankAdapter.Named("RankObj"), mGuildRank2Adapter.Named("Rank2Obj"), mRankRewardAdapter.Named("ReWardObj")),
            Ui.Row(Ui.Icon("icon-clock", 36), Ui.Note("guild_refreshin"), Ui.Strong(Ui.Live(() => TimeText)).Named("TimeText")).Spaced(Theme.SmallGap)
                .Named("TimeObj").When(() => TimeText.Length > 0)).Tall(860));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The server time of the last load; empty makes the next show load.</summary>
    public string stime { get; private set; } = "";

    public List<DBData.Guild> guildRank { get; private set; } = [];
    public List<DBData.Guild> guildRank2 { get; private set; } = [];

    public int TapPosition => tabs.Selected;

    public List<RankRewardInfo> RankRewardList { get; private set; } = [];

    protected override void OnShow()
    {
        if (!isInit || GetDataUpdateCheck()) LoadServerRankingInfo();
        else SetData();
        isInit = true;
    }

    public bool GetDataUpdateCheck() => isInit && GuildRules.IsReloadDue(stime, Data.sTime, GuildRules.RankReloadLength);

    public void LoadServerRankingInfo() => NetworkManager.API.LoadGuildRank(_ =>
    {
        stime = Data.sTime;
        (guildRank, guildRank2) = (Data.GuildRank, Data.GuildRank2);
        if (GuildRules.RefreshLeft(Data.pvp_day_refresh, Data.sTime) is { } left) TimeText = left;
        SetData();
    });

    public void SetData()
    {
        mGuildRankAdapter.SetItems(guildRank, keepPosition: false);
        mGuildRank2Adapter.SetItems(guildRank2, keepPosition: false);
        RankRewardList = [.. TableManager.Instance.RankRewardInfoData.GetByType("guild").Where(row => row.goods_count > 0)];
        mRankRewardAdapter.SetItems(RankRewardList);
    }
}

/// <summary>A guild's place: medal or rank, emblem, name, level and competition score.</summary>
sealed class GuildRankItem : Row
{
    readonly Image productImg = Ui.Icon(null, 72);
    readonly Label nickTxt = Ui.Strong().Literal();
    readonly Label scoreTxt = Ui.Note();
    readonly Label levelTxt = Ui.Note();
    readonly Label rankTxt = Ui.Note().Centered();
    readonly Image medal = Ui.Icon("icon-crown", 40);

    public GuildRankItem()
    {
        AddRange(
            Ui.Lines(medal.At(Anchor.Center), rankTxt).Wide(110),
            productImg,
            Ui.Column(Ui.Row(nickTxt, levelTxt).Spaced(Theme.Gap), scoreTxt).Spaced(4).Grows());
        this.AsListRow();
    }

    /// <summary>Every part is filled anew, so a recycled row keeps nothing of the guild it showed before.</summary>
    public void SetItemData(DBData.Guild guild)
    {
        nickTxt.Text = guild.name;
        scoreTxt.Text = Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(BigDouble.ParseOrZero(guild.guildcompete), "stat"));
        var place = int.TryParse(guild.rank, CultureInfo.InvariantCulture, out var rank) ? rank : 0;
        medal.Alpha = place is >= 1 and <= 3 ? 1 : 0;
        if (place is >= 1 and <= 3) medal.Tint = Medals[place - 1];
        rankTxt.Text = guild.rank.Length > 0 ? Ui.Tr("text_rankinfo", guild.rank) : "";
        levelTxt.Text = guild.exp.Length > 0 ? "Lv." + GuildRules.getLevel(GuildRules.ParseNumber(guild.exp)) : "";
        productImg.Picture = guild.image.Length > 0 ? ItemPictures.NameOf("guild", guild.image) : null;
    }

    static readonly SkiaSharp.SKColor[] Medals = [Theme.Gold, new(0xFFCFDDF0), new(0xFFD08A4E)];
}

/// <summary>A band of guild places with its rewards and the gold bonus it gives.</summary>
public sealed class GuildRankRewardItem : Row
{
    readonly Label rankTxt = Ui.Strong().Named("rankTxt");
    readonly Label buffTxt = Ui.Note().Named("buffTxt");
    readonly RewardList rewards = new(columns: 2, cellSize: 84);

    public GuildRankRewardItem()
    {
        AddRange(Ui.Column(rankTxt, buffTxt).Spaced(4).Grows(), rewards);
        this.AsListRow();
    }

    public void SetItemData(RankRewardInfo row)
    {
        // The last band runs to the open end and reads "and below", as on the ranking screen.
        rankTxt.Text = RankingRules.BandText(row);
        buffTxt.Text = row.buffValue > 0 ? Ui.Tr("text_gold_buffText", GameUtil.GetCommaFormat((long)row.buffValue)) : "";
        rewards.Set(row.Rewards.Select(reward => DBData.GoodsItem.Of(reward.Type, reward.Code, reward.Count)));
    }
}
