/*
 * Shows three server rankings on tabs, beside a card with the player's own place. OnShow chooses
 * between a delayed first load, a reload and a refill from the lists already held. A successful
 * load takes the lists from DataManager and then fills the rows, the card and the podium. Card and
 * podium follow the selected tab and are redone at each switch, while the rows of all three tabs
 * are filled together.
 */
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.Features.Arena.Lobby;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Features.Social.Ranking;

/// <summary>
/// The stage, world boss and arena rankings: the player's own place, the first three on a podium, the whole list, and the
/// rewards of the stage and world boss places. Everything is the server's; the screen loads it at most once in ten minutes.
/// </summary>
public sealed class UIElement_Ranking : UIBase
{
    const float FirstLoadDelay = 0.1f;
    const float OwnWidth = 520;
    /// <summary>
    /// Indexed by medal minus one: place 1 takes the gold at index 0, place 3 the last entry.
    /// </summary>
    static readonly SKColor[] MedalColors = [Theme.Gold, new(0xFFCFDDF0), new(0xFFD08A4E)];

    readonly TabBar tabs;
    readonly RecyclingList<DBData.RankRow> mStageRankAdapter;
    readonly RecyclingList<DBData.RankRow> mWorldBossRankAdapter;
    readonly RecyclingList<DBData.Pvp> mPvpRankAdapter;
    readonly RecyclingList<RankRewardInfo> mRankRewardAdapter;
    readonly Podium podium = new();
    readonly Widget myRank;
    readonly Label nickTxt = Ui.Heading().Literal().Centered().Named("nickTxt");
    readonly Label scoreTxt = Ui.Strong().Centered().Named("scoreTxt");
    readonly Label rankTxt = Ui.Title().Centered().Named("rankTxt");
    readonly Label levelTxt = Ui.Text().Literal().Centered().Named("levelTxt");
    readonly Image medalImage = Ui.Icon("icon-crown", 72).Named("RankImage");
    readonly Image TierImage = Ui.Icon(null, 96).Named("TierImage");
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label rewardTitleText = Ui.Heading().Centered();
    readonly Widget emptyListView;
    readonly Widget RankdRewardObj;
    readonly Widget RankdRewardBtnObj;
    /// <summary>
    /// Set when the first load is scheduled, not when it succeeds, so every later show goes by
    /// stime.
    /// </summary>
    bool isInit;
    /// <summary>
    /// Survives a switch between the stage and world boss tabs; the arena tab clears it.
    /// </summary>
    bool isRewardShown;
    /// <summary>
    /// DataManager's sTime as of the last successful load, empty until there has been one.
    /// </summary>
    string stime = "";
    /// <summary>
    /// Read live by the clock row of the own card, which is shown only while this has text.
    /// </summary>
    string countdown = "";
    Routine? scheduledLoad;
    /// <summary>
    /// The three lists are replaced together by a successful load, and start empty so that SetData
    /// and Current work before one.
    /// </summary>
    List<DBData.Stage> stageRank = [];
    List<DBData.WorldBoss> worldBossRank = [];
    List<DBData.Pvp> PvpRank = [];

    public UIElement_Ranking()
    {
        mStageRankAdapter = Ui.List(() => new StageRankItem(), (StageRankItem row, DBData.RankRow entry) => row.SetItemData(entry));
        mWorldBossRankAdapter =
            Ui.List(() => new WorldBossRankItem(), (WorldBossRankItem row, DBData.RankRow entry) => row.SetItemData(entry));
        mPvpRankAdapter = Ui.List(() => new PvpRankItem(), (PvpRankItem row, DBData.Pvp entry) => row.SetItemData(entry));
        mRankRewardAdapter = Ui.List(() => new RankRewardItem(), (RankRewardItem row, RankRewardInfo reward) => row.SetItemData(reward));

        // The labels here, the pages below and the RankingRules constants share one order: 0
        // stage, 1 world boss, 2 arena. Changing one alone would show a ranking under another's
        // name.
        tabs = Ui.Tabs(null, "ranking_tabStage", "ranking_tabWorldBoss", "ranking_tabPvp");
        foreach (var tab in tabs.Tabs.Index()) tab.Item.Sounding(null).Unless(() => OnClickRankingTapButton(tab.Index));

        // The condition is constant, so the view is switched by SetActive in OnShow and SetMyRank
        // instead.
        emptyListView = Ui.Empty("text_rankempty", () => true).Named("emptyListView");
        RankdRewardBtnObj = Ui.Secondary("ranking_reward", OnclickRankReward).WithIcon("icon-gift").Sounding(null).Named("RankdRewardBtnObj");
        RankdRewardObj = Ui.Column(rewardTitleText, mRankRewardAdapter.Grows()).Spaced(Theme.Gap).Padded(Theme.Gap)
            .Skinned(BoxSkin.Section).With(panel => panel.TakesInput = true).Named("RankdRewardObj");
        myRank = OwnPlace().Named("myRank");

        Add(Ui.Page("menu_ranking", "icon-crown", Hide,
                tabs,
                Ui.Split(
                    myRank.Wide(OwnWidth),
                    Ui.Column(
                        podium,
                        Ui.Stack(
                            tabs.Pages(mStageRankAdapter.Named("StageView"), mWorldBossRankAdapter.Named("WorldBossView"),
                                mPvpRankAdapter.Named("PvPView")),
                            emptyListView,
                            RankdRewardObj).Grows()).Spaced(Theme.Gap).Grows()).Spaced(Theme.WideGap).Grows())
            .WithChips(MoneyType.Dia).WithHeader(Ui.Help("Ranking")));
    }

    static DataManager Data => DataManager.Instance;

    public int TapPosition => tabs.Selected;

    /// <summary>
    /// Lays out the card only; SetMyRank fills it. Crown and place text share one spot, since a
    /// medal place has an empty text and any other place hides the crown.
    /// </summary>
    Widget OwnPlace()
    {
        var weekly = Ui.Row(Ui.Icon("icon-clock", 28), Ui.Text(Ui.Live(() => countdown)).Named("TimeText"))
            .Spaced(Theme.SmallGap).Justified(Align.Center).Named("TimeObj");
        return Ui.Card(
            Ui.Stack(medalImage.At(Anchor.Center), rankTxt.At(Anchor.Center)).High(80),
            nickTxt,
            levelTxt,
            Ui.Stack(preViewSkeleton.At(Anchor.Center)).Grows(),
            Ui.Row(TierImage, scoreTxt.Grows()).Spaced(Theme.Gap),
            weekly.When(() => countdown.Length > 0),
            RankdRewardBtnObj).Spaced(Theme.SmallGap);
    }

    protected override void OnShow()
    {
        if (!isInit)
        {
            isInit = true;
            // Nothing is loaded yet, so these three stay hidden. A successful load shows the card
            // again, and SetMyRank then decides about the other two.
            emptyListView.SetActive(false);
            myRank.SetActive(false);
            RankdRewardObj.SetActive(false);
            // The handle is kept so that OnHide can cancel the load while it still waits.
            scheduledLoad = After(FirstLoadDelay, LoadServerRankingInfo);
        }
        else if (ArenaRules.GetDataUpdateCheck(stime, Data.sTime)) LoadServerRankingInfo();
        else SetData();

        // Counts each show once, whichever branch ran and whether or not a load succeeds.
        QuestManager.Instance.AddQuestProgressPoint("rankInfo", 1, true);
    }

    protected override void OnHide()
    {
        // With the runtime disposed, the routine is left alone. Otherwise hiding cancels a load
        // that is still waiting; a request already sent runs on.
        if (Runtime.IsDisposed) return;

        scheduledLoad?.Kill();
    }

    /// <summary>A failed load keeps what the screen showed; the server client has told the player.</summary>
    public void LoadServerRankingInfo() => NetworkManager.API.LoadRank(success =>
    {
        if (!success) return;

        (stageRank, worldBossRank, PvpRank) = (Data.StageRank, Data.WorldBossRank, Data.PvpRank);
        // Moves on only with a success, so after a failed load the next show still compares with
        // the older time.
        stime = Data.sTime;
        myRank.SetActive(true);
        SetTime();
        SetData();
        SetMyRank();
        setBaseSkin();
    });

    /// <summary>
    /// Worked out once per successful load, so the text does not tick by itself. Without a
    /// countdown to word it becomes empty, which hides the clock row.
    /// </summary>
    void SetTime() =>
        countdown = ArenaRules.WeeklyCountdown(Data.pvp_week_refresh, Data.sTime) is var (key, args) ? Ui.Tr(key, args) : "";

    /// <summary>
    /// Fills the lists of all tabs, not just the selected one, so switching needs no refill.
    /// </summary>
    void SetData()
    {
        mStageRankAdapter.SetItems(stageRank);
        mWorldBossRankAdapter.SetItems(worldBossRank);
        mPvpRankAdapter.SetItems(PvpRank);
    }

    /// <summary>
    /// The stage list is the fallback, as in the switches of SetMyRank, so podium and card agree on
    /// the ranking.
    /// </summary>
    IReadOnlyList<DBData.RankRow> Current => tabs.Selected switch
    {
        RankingRules.PvpTab => PvpRank,
        RankingRules.WorldBossTab => worldBossRank,
        _ => stageRank,
    };

    /// <summary>Refuses the arena tab before its stage; otherwise switches and answers true, which stops the tab's own switch.</summary>
    bool OnClickRankingTapButton(int what)
    {
        // Pressing the selected tab is swallowed without a sound or a refill.
        if (what == tabs.Selected) return true;
        if (what == RankingRules.PvpTab && Gates.RefuseIfStageLocked("PvpMenu")) return true;

        // Must come before the two calls below: they read tabs.Selected and would otherwise fill
        // card and podium for the tab being left.
        tabs.Select(what);
        SetMyRank();
        setBaseSkin();
        AudioManager.Instance.Play(Sfx.Click);
        return true;
    }

    /// <summary>
    /// Fills the card, the empty notice and the reward panel for the selected tab. A missing MyRank
    /// is replaced by a new record, so the reads below need no null check on it.
    /// </summary>
    void SetMyRank()
    {
        var ranks = Data.MyRank ?? new DBData.MyRank();
        // A part without a worn skin falls back to a fixed name, so the figure is dressed in both
        // parts.
        var armor = Data.UseSkinList.Find(skin => skin.part == ArenaRules.ArmorPart)?.skin_name ?? "costume_1";
        var weapon = Data.UseSkinList.Find(skin => skin.part == ArenaRules.WeaponPart)?.skin_name ?? "w_item1";
        var guild = Data.GuildUser?.gname ?? "";
        nickTxt.Text = Data.Account.nick;
        TierImage.Picture = ItemPictures.NameOf("tier", ranks.tierCode is { Length: > 0 } tier ? tier : "iron3");

        var tab = tabs.Selected;
        scoreTxt.Text = tab switch
        {
            RankingRules.PvpTab => RankingRules.PvpScore(ranks.pvp_max),
            RankingRules.WorldBossTab => RankingRules.WorldBossScore(ranks.worldboss_max),
            _ => RankingRules.StageScore(ranks.stage_max),
        };
        // Goes by the shown ranking's entries, not by whether the player has a place in it.
        emptyListView.SetActive(Current.Count == 0);

        var place = tab switch { RankingRules.PvpTab => ranks.pvp, RankingRules.WorldBossTab => ranks.worldboss, _ => ranks.stage };
        // Place "2" gives medal 2: the crown takes MedalColors[1] and the text is empty. Place
        // "15" gives 0: the crown is hidden and the place is put in words. "0" or no place reads
        // as unranked.
        var medal = RankingRules.Medal(place);
        medalImage.SetActive(medal > 0);
        if (medal > 0) medalImage.Tint = MedalColors[medal - 1];
        rankTxt.Text = RankingRules.PlaceText(place);

        if (tab == RankingRules.PvpTab)
        {
            // The arena tab offers no reward panel here. Clearing the flag also means that going
            // back to another tab finds the panel closed.
            isRewardShown = false;
            RankdRewardObj.SetActive(false);
            RankdRewardBtnObj.SetActive(false);
        }
        else
        {
            RankdRewardBtnObj.SetActive(true);
            // A panel left open on the stage tab stays open on the world boss tab, with the title
            // and bands changed below.
            RankdRewardObj.SetActive(isRewardShown);
            rewardTitleText.Text = Ui.Tr(tab == RankingRules.WorldBossTab ? "worldboss_rankReward" : "stage_rankReward");
            // The bands may belong to another ranking than before, so the old scroll position is
            // dropped.
            mRankRewardAdapter.SetItems(RankingRules.RewardRows(TableManager.Instance.RankRewardInfoData, RankingRules.RewardType(tab)),
                keepPosition: false);
        }

        levelTxt.Text = ArenaRules.LevelLabel(Data.ExpLevel, guild);
        ArenaRules.Dress(preViewSkeleton, weapon, armor);
    }

    /// <summary>
    /// Passes the selected tab's whole list, so Current must already point at the right one.
    /// </summary>
    void setBaseSkin() => podium.Set(Current);

    void OnclickRankReward()
    {
        // Only visibility changes here, as SetMyRank has already filled the title and bands for
        // this tab.
        isRewardShown = !isRewardShown;
        RankdRewardObj.SetActive(isRewardShown);
        AudioManager.Instance.Play(Sfx.Click);
    }
}
