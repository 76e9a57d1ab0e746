/*
 * Shows the day's fishing ranking, the player's own row and the rewards by place, on two tabs. The
 * first show loads after a short delay; later shows load only when the kept ranking is out of date
 * and otherwise fill the list from memory. One load callback feeds everything: it stores the
 * ranking with the server's time, then fills the list, the own row and the reward tab. The rows of
 * other players take all they show from the loaded entry, while the own row gets its level, guild
 * and skin from the player's local data.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.Features.Arena.Lobby;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Fishing;

/// <summary>
/// The fishing ranking: the players with the largest catch of the day, the player's own place above them, and the rewards
/// that the places earn. It is loaded again only once the server's clock has entered another ten minutes.
/// </summary>
public sealed class UIPopup_FishingRanking : Core.UI.UIBase
{
    readonly RecyclingList<DBData.Fishing> mFishingRankAdapter;
    readonly RecyclingList<RankRewardInfo> mRankRewardAdapter;
    readonly FishingRankItem myRank = new(isOwn: true);
    readonly TabBar tabs;
    /// <summary>
    /// Set at the first show, before its load has run, so the delayed first load is scheduled only
    /// once.
    /// </summary>
    bool isInit;

    public UIPopup_FishingRanking()
    {
        mFishingRankAdapter = Ui.List(() => new FishingRankItem(isOwn: false), (FishingRankItem row, DBData.Fishing entry) => row.SetItemData(entry))
            .WhenEmpty("fishing_rankEmpty");
        mRankRewardAdapter = Ui.List(() => new FishingRankRewardItem(), (FishingRankRewardItem row, RankRewardInfo reward) => row.SetItemData(reward));
        tabs = Ui.Tabs(OnClickRankingTapButton, "fishing_tabRanking", "fishing_tabRewards");
        Add(Ui.Popup("fishing_ranking", Hide, 900,
                tabs,
                Ui.Stack(
                    Ui.Column(myRank.Named("myRank").Hidden(), mFishingRankAdapter.Grows()).Spaced(Theme.Gap).Named("RankdFishing"),
                    mRankRewardAdapter.Named("RankdReward").Hidden()).Grows())
            .Tall(900));
    }

    static DataManager Data => DataManager.Instance;

    public int TapPosition { get; private set; }

    /// <summary>The server's time at the last load that succeeded.</summary>
    public string stime { get; private set; } = "";

    public List<DBData.Fishing> fishingRank { get; private set; } = [];

    protected override void OnShow()
    {
        if (!isInit)
        {
            isInit = true;
            // The name is the key by which OnHide cancels this load when the popup closes within
            // the delay.
            Invoke(nameof(LoadServerRankingInfo), 0.1, LoadServerRankingInfo);
        }
        else if (GetDataUpdateCheck()) LoadServerRankingInfo();
        else SetData();

        // Each opening adds a point to the ranking goal, whether or not it loads anything.
        QuestManager.Instance.AddQuestProgressPoint(FishingRules.RankGoal, 1, true);
    }

    protected override void OnHide() => CancelInvoke(nameof(LoadServerRankingInfo));

    /// <summary>Whether the ranking is older than the server's current ten minutes.</summary>
    public bool GetDataUpdateCheck() => isInit && ArenaRules.GetDataUpdateCheck(stime, Data.sTime);

    public void LoadServerRankingInfo() => NetworkManager.API.LoadFishingRank(_ =>
    {
        // The list and its time are stored together, because the next show compares this time with
        // the server's clock to decide whether the list can be used again.
        fishingRank = Data.FishingRank;
        stime = Data.sTime;
        // Hidden since construction, so the own row is not seen before there is data to fill it.
        myRank.SetActive(true);
        SetData();
        SetMyRank();
    });

    /// <summary>
    /// Starts from the top each time, as the places may have changed.
    /// </summary>
    public void SetData() => mFishingRankAdapter.SetItems(fishingRank, keepPosition: false);

    /// <summary>
    /// Fills the own row and also the reward list, so the rewards tab gets its rows only after a
    /// load. A player without a ranking record gets an empty rank and size, which the own row shows
    /// as unranked with a size of zero.
    /// </summary>
    public void SetMyRank()
    {
        var own = new DBData.Fishing
        {
            nick = Data.Account.nick,
            rank = Data.MyRank?.fishing ?? "",
            max = Data.MyRank?.fishing_max ?? "",
        };
        myRank.SetItemData(own);
        // Must follow SetItemData, which writes the level label from the entry's exp and would
        // overwrite this text.
        myRank.SetOwnLevel(Data.ExpLevel, Data.GuildUser?.gname ?? "");
        // SetItemData leaves the figure of the own row alone, so it is dressed here from the skins
        // in use.
        myRank.UpdateSkin(Worn(ArenaRules.WeaponPart), Worn(ArenaRules.ArmorPart));
        // Leaves out reward rows whose goods_count is zero or less.
        mRankRewardAdapter.SetItems([.. TableManager.Instance.RankRewardInfoData.GetByType(FishingRules.Kind).Where(row => row.goods_count > 0)]);
    }

    /// <summary>
    /// Turns the skins into their wire form first, so the own figure goes through the same lookup
    /// as the skin_item of ranked players.
    /// </summary>
    static string Worn(string part) =>
        ArenaRules.Worn([.. Data.UseSkinList.Select(skin => skin.ToWire())], part);

    public void OnClickRankingTapButton(int what)
    {
        TapPosition = what;
        // Switches the column around the list and not the list itself, so the player's own row is
        // hidden and shown along with it.
        mFishingRankAdapter.ParentWidget?.SetActive(what == 0);
        mRankRewardAdapter.SetActive(what == 1);
    }
}

/// <summary>A ranked player: place or medal, figure, name, largest catch, level and guild.</summary>
public sealed class FishingRankItem : Row
{
    readonly RigView figure = ArenaRules.Figure();
    readonly Label nickTxt = Ui.Strong().Literal().Named("nickTxt");
    readonly Label scoreTxt = Ui.Heading().Colored(Theme.Gold).Named("scoreTxt");
    readonly Label levelTxt = Ui.Note().Named("levelTxt");
    readonly bool isOwn;
    /// <summary>
    /// Starts as an empty entry, never null, because the medal reads its rank through a function
    /// that may run before SetItemData.
    /// </summary>
    DBData.Fishing mItemData = new();

    public FishingRankItem(bool isOwn)
    {
        this.isOwn = isOwn;
        AddRange(
            Medals.Of(() => mItemData.rank, RankWords).Named("rankTxt"),
            Ui.Stack(figure).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            Ui.Column(nickTxt, levelTxt).Spaced(4).Grows(),
            scoreTxt);
        this.AsListRow();
        Gap = Theme.Gap;
        if (isOwn) Skin = BoxSkin.Well;
    }

    /// <summary>
    /// Stays at -1 for the rows of the ranking list, which are filled without an index.
    /// </summary>
    public int position { get; private set; } = -1;

    /// <summary>
    /// Fills the row. A field that the entry leaves empty is cleared, so that a recycled row shows nothing of the player it
    /// showed before.
    /// </summary>
    public void SetItemData(DBData.Fishing entry, int index = -1)
    {
        (mItemData, position) = (entry, index);
        nickTxt.Text = entry.nick;
        // The text is parsed with the invariant culture, so a decimal point reads the same on
        // every device. An empty or unreadable size shows as zero on the player's own row and as
        // nothing on another's.
        scoreTxt.Text = entry.max.Length > 0 && double.TryParse(entry.max, NumberStyles.Float, CultureInfo.InvariantCulture, out var max)
            ? FishingRules.SizeText(max)
            : isOwn ? FishingRules.SizeText(0) : "";
        // The level is worked out from the entry's experience, not sent as such; without a
        // readable value the label is cleared, guild included.
        levelTxt.Text = entry.exp.Length > 0 && double.TryParse(entry.exp, NumberStyles.Float, CultureInfo.InvariantCulture, out var exp)
            ? LevelText(FishingRules.getLevel(exp), entry.gname)
            : "";
        if (!isOwn) UpdateSkin(ArenaRules.Worn(entry.skin_item, ArenaRules.WeaponPart), ArenaRules.Worn(entry.skin_item, ArenaRules.ArmorPart));
    }

    /// <summary>A place in words; for the player's own row "no rank" while unranked, for another an empty rank says nothing.</summary>
    string RankWords(string rank) => IsRanked(rank) ? Ui.Tr("text_rankinfo", rank) : isOwn ? Ui.Tr("text_rankempty") : "";

    public void SetOwnLevel(int level, string guild) => levelTxt.Text = LevelText(level, guild);

    public void UpdateSkin(string weapon, string armor) => ArenaRules.Dress(figure, weapon, armor);

    /// <summary>
    /// Both an empty rank and "0" mean unranked.
    /// </summary>
    static bool IsRanked(string rank) => rank.Length > 0 && rank != "0";

    /// <summary>
    /// Level 12 in a guild named Reef gives "Lv.12·Reef"; without a guild it is just "Lv.12".
    /// </summary>
    static string LevelText(int level, string? guild) => string.IsNullOrEmpty(guild)
        ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level)
        : string.Format(CultureInfo.InvariantCulture, "Lv.{0}\u00B7{1}", level, guild);
}

/// <summary>A band of places and what it pays each day.</summary>
sealed class FishingRankRewardItem : Row
{
    readonly Label rankTxt = Ui.Strong();
    readonly RewardList rewards = new(columns: 2, cellSize: 84);

    public FishingRankRewardItem()
    {
        AddRange(rankTxt.Grows(), rewards);
        this.AsListRow();
    }

    public void SetItemData(RankRewardInfo row)
    {
        // The cases go from one place to an open end to a band. Rank 1 to 1 names a single place,
        // 101 to 1,000,000 reads as "from 101" because so high an upper end counts as no limit,
        // and 4 to 10 names both ends.
        rankTxt.Text = row.rank == row.rank_max ? Ui.Tr("text_rankinfo", row.rank)
            : row.rank_max >= 1_000_000 ? Ui.Tr("fishing_rankFrom", row.rank)
            : Ui.Tr("fishing_rankBand", row.rank, row.rank_max);
        rewards.Set(row.Rewards.Select(reward => DBData.GoodsItem.Of(reward.Type, reward.Code, reward.Count)));
    }
}
