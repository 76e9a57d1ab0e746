using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Guild.Join;
using Everward.Game.Features.Guild.Lobby;
using Everward.Game.Features.Guild.Missions;
using Everward.Game.Features.Guild.Ranking;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild;

/// <summary>
/// The one entry to the guilds. A member sees the lobby, competition, store, raid and relics; anyone else the guild list,
/// store and relics. The ranking and the missions lie over it. The tab chosen survives hiding, unless the guild changed.
/// </summary>
public sealed class UIPopup_Guild : FullScreenPanel
{
    // The side tabs of both bars, in one strip: a member's bar hides the list, a non-member's the member tabs.
    public const int LobbyTab = 0, ListTab = 1, CompeteTab = 2, StoreTab = 3, RaidTab = 4, RelicsTab = 5;

    static readonly int[] MemberTabs = [LobbyTab, CompeteTab, StoreTab, RaidTab, RelicsTab];
    static readonly int[] ListTabs = [ListTab, StoreTab, RelicsTab];

    readonly TabBar tabs;
    readonly UISub_GuildMission GuildMissionPannel;
    readonly UISub_GuildRank GuildRankPannel;
    bool isInit;
    bool isChangeData;
    string NowGidx = "";

    public UIPopup_Guild()
    {
        var features = UIControlManager.Instance.Features;
        tabs = Ui.SideTabs(Chosen,
            ("guild_tabLobby", "icon-home"), ("guild_tabList", "icon-search"), ("guild_tabCompete", "icon-arena"),
            ("guild_tabStore", "icon-store"), ("guild_tabRaid", "icon-raid"), ("guild_tabRelics", "icon-artifact"));
        tabs[LobbyTab].When(GuildRules.IsMember);
        tabs[ListTab].When(() => !GuildRules.IsMember());
        tabs[CompeteTab].When(() => GuildRules.IsMember() && features.Supplies(MainSlot.GuildCompete))
            .Unless(() => RefusesContent(isRaid: false));
        tabs[RaidTab].When(() => GuildRules.IsMember() && features.Supplies(MainSlot.GuildRaid)).Named("GuildRaidTapObj")
            .Unless(() => RefusesContent(isRaid: true));
        tabs[RelicsTab].When(() => features.Supplies(MainSlot.GuildRelics));
        // The tab that is already chosen answers with silence; a change plays the click.
        // The captions run a size smaller than other side tabs so that "Competition" keeps to one line.
        foreach (var tab in tabs.Tabs) (tab.Sound, tab.Caption.Style) = (null, tab.Caption.Style with { Size = 23 });

        GuildMissionPannel = new UISub_GuildMission().Named("GuildMissionPannel");
        GuildRankPannel = new UISub_GuildRank().Named("GuildRankPannel");
        Add(Ui.Page("menu_guild", "icon-guild", Hide,
                tabs.Pages(
                    new UISub_GuildInfo().Named("GuildRobyPannel"),
                    new UISub_GuildJoin().Named("GuildListPannel"),
                    new SlotView(MainSlot.GuildCompete).Named("GuildDungeonPannel"),
                    new UISub_GuildStore(columns: 4).Named("GuildStorePannel"),
                    new SlotView(MainSlot.GuildRaid).Named("GuildRaidPannel"),
                    new SlotView(MainSlot.GuildRelics).Named("GuildArtifactPannel")))
            .WithSideTabs(tabs)
            .WithHeader(
                Ui.Secondary("guild_mission", OnClickGuildMission).Small().WithIcon("icon-quest").Named("GuildMissionBtn")
                    .Unless(() => !GuildMissionPannel.ActiveSelf && UISub_GuildMission.RefusesContent())
                    .Dotted(RedDots.Guild + "Daily").When(GuildRules.IsMember),
                Ui.Secondary("guild_ranking", OnClickGuildRank).Small().WithIcon("icon-ranking").Named("GuildRankBtn"),
                Ui.Help("Guild"))
            .WithChips(MoneyType.GuildCoin, MoneyType.Dia));
        Add(GuildMissionPannel.Hidden());
        Add(GuildRankPannel.Hidden());
        this.OnWhileShown(NotifyInfo.GuildReLoad, () =>
        {
            isChangeData = true;
            if (!GuildRules.IsMember()) GuildMissionPannel.Hide();
            LoadInfo();
        });
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The member tab shown, 0 to 4; -1 while the non-member bar is up.</summary>
    public int RobyTapPosition => GuildRules.IsMember() ? Array.IndexOf(MemberTabs, tabs.Selected) : -1;

    /// <summary>The non-member tab shown, 0 to 2; -1 while the member bar is up.</summary>
    public int ListTapPosition => GuildRules.IsMember() ? -1 : Array.IndexOf(ListTabs, tabs.Selected);

    protected override void OnShown()
    {
        if (!isInit)
        {
            isInit = isChangeData = true;
        }
        else if (NowGidx != (Data.GuildUser?.gidx ?? ""))
        {
            isChangeData = true;
        }

        LoadInfo();
    }

    /// <summary>Takes the guild index; after a change of guild, opens on the lobby or the guild list.</summary>
    public void LoadInfo()
    {
        NowGidx = Data.GuildUser?.gidx ?? "";
        if (!isChangeData) return;

        isChangeData = false;
        GuildRankPannel.Hide();
        tabs.Select(GuildRules.IsMember() ? LobbyTab : ListTab, notify: false);
    }

    /// <summary>Selects member tab 0 to 4, with the competition's and the raid's checks.</summary>
    public void OnClickRobyTapButton(int what)
    {
        if (what is < 0 or > 4 || tabs.Selected == MemberTabs[what]) return;

        Press(MemberTabs[what]);
    }

    /// <summary>Selects non-member tab 0 to 2.</summary>
    public void OnClickListTapButton(int what)
    {
        if (what is < 0 or > 2 || tabs.Selected == ListTabs[what]) return;

        Press(ListTabs[what]);
    }

    void Press(int tab)
    {
        if (tabs[tab].IsRefused()) return;

        tabs.Select(tab);
    }

    public void OnClickGuildRank()
    {
        if (GuildRankPannel.ActiveSelf) GuildRankPannel.Hide();
        else GuildRankPannel.Show();
    }

    public void OnClickGuildMission()
    {
        if (GuildMissionPannel.ActiveSelf)
        {
            GuildMissionPannel.Hide();
            return;
        }

        if (UISub_GuildMission.RefusesContent()) return;

        GuildMissionPannel.Show();
    }

    /// <summary>The raid also waits for its stage.</summary>
    static bool RefusesContent(bool isRaid) =>
        UISub_GuildMission.RefusesContent()
        || (isRaid && Refuse.If(Data.Account.maxstage < GuildRules.RaidStage, Ui.Raw(Ui.Tr("stage_notclear", GuildRules.RaidStage))));

    void Chosen(int tab)
    {
        GuildRankPannel.Hide();
        AudioManager.Instance.Play(Sfx.Click);
    }
}
