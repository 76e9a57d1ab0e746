/*
 * Runs the arena lobby from opening to the move into the fight. The constructor builds the page;
 * OnShown fills the tier table once, loads the ranking when it is missing or stale, and refreshes
 * the player's tier code. The ranking reply sets stime, countdown, list and podium together, while
 * the standing card reads the account live. OnClickStart checks the refusals, then LoadPvpInfo
 * fetches an opponent, stores him and changes the scene.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Arena.Lobby;

/// <summary>
/// The arena lobby: the player's standing, the ranking with its podium, the tier table, and the start, which asks the server
/// for an opponent. It spends nothing: the result popup takes the ticket when the bout ends.
/// </summary>
public sealed class UIPopup_Pvp : FullScreenPanel
{
    const float StandingWidth = 560;
    const float RankingDelay = 0.1f;

    readonly RecyclingList<DBData.Pvp> mPvpDetailRankAdapter;
    readonly RecyclingList<TierRow> mPvpRewardRankAdapter;
    readonly Podium podium = new();
    /// <summary>
    /// Server time of the last ranking reply. It is empty until the first one arrives, which makes
    /// a later opening load again.
    /// </summary>
    string stime = "";
    bool isInit;

    public UIPopup_Pvp()
    {
        mPvpDetailRankAdapter = Ui.List(() => new PvpDetailRankItem(), (PvpDetailRankItem row, DBData.Pvp entry) => row.SetItemData(entry))
            .WhenEmpty("text_rankempty");
        mPvpRewardRankAdapter =
            Ui.List(() => new PvpRewardRankItem(), (PvpRewardRankItem row, TierRow entry) => row.SetItemData(entry.Tier, entry.Index));

        // The tabs and the pages below pair up by order: ranking first, tier table second.
        var tabs = Ui.Tabs(null, "arena_tabRanking", "arena_tabTiers");
        // Dimming follows the ticket count live; OnClickStart still checks the tickets itself,
        // with a message.
        var start = Ui.Primary("arena_start", OnClickStart).Named("startPvpBtn").CoolingFor(0.2f)
            .DimmedUnless(() => ArenaRules.Tickets > 0).Guided("TutorialGuideDungeonPvpJoin");
        Add(Ui.Page("menu_arena", "icon-arena", Hide,
                Ui.Split(Standing(start).Wide(StandingWidth), Ui.Column(tabs, tabs.Pages(
                    Ui.Column(podium, mPvpDetailRankAdapter.Grows()).Named("PvPView"),
                    mPvpRewardRankAdapter.Named("TierView").Grows())).Grows()).Spaced(Theme.WideGap))
            .WithChips(MoneyType.TitleCoin, MoneyType.Dia).WithHeader(Ui.Help("Pvp")));
    }

    static DataManager Data => DataManager.Instance;

    protected override void OnShown()
    {
        if (!isInit)
        {
            // Set before the reply arrives, so the tier table is filled only once and later
            // openings go by the age of the ranking.
            isInit = true;
            mPvpRewardRankAdapter.SetItems([.. TableManager.Instance.TierInfoData.Rows.Select((tier, index) => new TierRow(tier, index))]);
            After(RankingDelay, LoadServerRankingInfo);
        }
        else if (ArenaRules.GetDataUpdateCheck(stime, Data.sTime))
        {
            // Age is judged by blocks of ten minutes, not by time passed: a ranking from 12:39 is
            // loaded again at 12:40, one from 12:31 is still kept at 12:39.
            After(RankingDelay, LoadServerRankingInfo);
        }

        // Runs at once, ahead of the delayed ranking load, and does nothing while there is no
        // MyRank record.
        LoadInfo();
        // Counts each opening of the lobby, whether or not a bout follows.
        QuestManager.Instance.AddQuestProgressPoint(ArenaRules.Content, 1);
    }

    /// <summary>The tier follows the points; the HUD shows the same code.</summary>
    static void LoadInfo() => Data.MyRank?.tierCode = ArenaRules.GetTier(Data.Account.pvp_point);

    /// <summary>
    /// A missing, empty or "0" rank counts as unranked.
    /// </summary>
    static string RankText() =>
        Data.MyRank?.pvp is { Length: > 0 } rank && rank != "0" ? Ui.Tr("text_rankinfo3", rank) : Ui.Tr("text_rankempty2");

    /// <summary>
    /// The pattern fails on a null countdown, so a missing or unreadable date gives an empty text,
    /// which hides the weekly line.
    /// </summary>
    static string WeeklyText() =>
        ArenaRules.WeeklyCountdown(Data.pvp_week_refresh, Data.sTime) is var (key, args) ? Ui.Tr(key, args) : "";

    Widget Standing(KitButton start)
    {
        // Worked out from the points at each refresh, so picture and name stay in step even
        // without a MyRank record.
        var tier = () => ArenaRules.GetTier(Data.Account.pvp_point);
        var weekly = Ui.Text(Ui.Live(() => countdown)).Named("TimeText");
        return Ui.Column(
            Ui.Card(
                Ui.Icon(null, 180).Live(icon => icon.Picture = ItemPictures.NameOf("tier", tier())).Named("tierImg"),
                Ui.Heading(Ui.Live(() => GameUtil.GetTranString(TransType.Name, tier()))).Centered().Named("tierTxt"),
                Ui.Strong(Ui.Live(() => Ui.Tr("text_pvpPoints", GameUtil.GetCommaFormat((long)Data.Account.pvp_point))))
                    .Centered().Named("pvpPointTxt"),
                Ui.Fact("arena_games", () => Ui.Tr("text_scoreinfo2", GameUtil.GetCommaFormat((long)(Data.Account.pvp_win + Data.Account.pvp_lose))), "pvpPlayTxt"),
                Ui.Fact("arena_winRate", () => ArenaRules.WinRateText(Data.Account.pvp_win, Data.Account.pvp_lose), "pvpWinLoseTxt"),
                Ui.Fact("arena_rank", RankText, "rankTxt"),
                Ui.Fact("arena_weekly", () => countdown, "TimeText").When(() => countdown.Length > 0)).Spaced(Theme.SmallGap),
            Ui.Stack(HeroFigure().At(Anchor.Center)).Grows(),
            Ui.Row(Ui.Check("arena_auto", () => PrefsUtil.GetBool(ArenaRules.AutoKey, false), AutoBtnClick).Named("AutoCheck")
                .Grows(), new PresetButton(ArenaRules.Content)).Spaced(Theme.Gap),
            Ui.Row(Ui.Icon(ItemPictures.NameOf("gachaItem", ArenaRules.Ticket), 48),
                Ui.Strong(Ui.Live(() => GameUtil.GetCommaFormat(ArenaRules.Tickets, null, true) + "/1")).Named("ticketTxt"),
                start.Grows()).Spaced(Theme.Gap));
    }

    /// <summary>
    /// Written only when a ranking reply arrives, so the text stands still between loads and does
    /// not tick down.
    /// </summary>
    string countdown = "";

    /// <summary>The player's hero as he enters the ring, in what he wears now.</summary>
    static Widget HeroFigure()
    {
        var figure = ArenaRules.Figure();
        // Turned the other way from the mirrored figures in the ranking.
        figure.IsMirrored = false;
        return figure.Live(_ =>
        {
            // A weapon skin counts only if it is a costume; otherwise the first weapon marked Own
            // gives the look, and with neither the name is empty.
            var weapon = Data.UseSkinList.Find(skin => skin.part == ArenaRules.WeaponPart && skin.is_costume)?.skin_name
                ?? Data.WeaponList.Find(owned => owned.Own)?.Code ?? "";
            ArenaRules.Dress(figure, weapon, Data.UseSkinList.Find(skin => skin.part == ArenaRules.ArmorPart)?.skin_name ?? "");
        }).Sized(300, 300).Named("MyHero");
    }

    static void AutoBtnClick(bool isOn) => PrefsUtil.SetBool(ArenaRules.AutoKey, isOn);

    void LoadServerRankingInfo() => NetworkManager.API.LoadPvPRank(_ =>
    {
        // Taken in the reply rather than at the request, so a load that has not been answered does
        // not pass for a fresh one.
        stime = Data.sTime;
        countdown = WeeklyText();
        mPvpDetailRankAdapter.SetItems(Data.PvpDetailRank);
        podium.Set(Data.PvpDetailRank);
    });

    void OnClickStart()
    {
        // The first refusal that applies ends the click, so a locked arena is reported before
        // missing tickets.
        if (Refuse.IfBusy() || Refuse.IfLocked(MenuLock.PVP_LOCK)) return;
        if (Refuse.If(MenuEntries.IsArenaSettling, "content_lock")) return;
        if (Refuse.If(ArenaRules.Tickets <= 0, "dungeon_ticketempty") || Refuse.IfBusy()) return;

        LoadPvpInfo();
    }

    /// <summary>Asks for an opponent, and takes the player into the arena with him.</summary>
    static void LoadPvpInfo() => NetworkManager.API.LoadPvpInfo(reply =>
    {
        // What still runs in the old scene is stopped first: routines, then the hero, if there is
        // one, then the pooled effects.
        Engine.GameRuntime.Current.Routines.KillAll();
        GameManager.Instance.Player?.PlayerFSM.ChangeState(Battle.Fighters.FighterState.Wait);
        PoolManager.Instance.DespawnAll(PoolType.VFX);
        // Must be stored before the move, since the arena's HUD reads the opponent's name, points
        // and skins from here.
        Data.PvpUserInfoData = reply.pvp_user;
        SceneMoveManager.Instance.Move(SceneType.PvpScene);
        Data.isNetworkConnect = false;
    });

    /// <summary>
    /// Carries the row's place in the table, because the row at index 0 is worded as "and above"
    /// instead of as a range.
    /// </summary>
    readonly record struct TierRow(TierInfo Tier, int Index);
}
