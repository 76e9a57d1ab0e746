/*
 * Shows the guild raid's panel, where the player browses levels, picks members, then fights,
 * sweeps or resets the day's count. LoadInfo brings the level into range and builds the
 * candidates; the live texts, rewards and dialogs then read DungeonLevel and the raid record as
 * they stand. Picks are kept as isSelect on the member records themselves, so the counter, the
 * rows and the party handed over by Enter agree. Prices, picks and resets are decided in
 * RaidRules, while this panel refreshes the view and sends the saves.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.Dungeons.Greed;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// The guild raid: a level to fight beside up to five guild members' copies, or to sweep for relic shards at a price that
/// rises with each run of the day; a reset ticket starts the day's count again.
/// </summary>
public sealed class UISub_DungeonGuildRaid : UISub_Dungeon
{
    readonly RisingSweepDialog sweepDialog;
    readonly LevelRatesDialog ratesDialog = new(DungeonKinds.GuildRaid, row => row is GuildRaidInfo raid ? RatesOf(raid) : []);
    readonly RecyclingList<DBData.guild_member> memberList;
    /// <summary>
    /// The guild list that MemberItemList was built from, kept only to tell by reference whether
    /// the guild's list has been replaced.
    /// </summary>
    List<DBData.guild_member>? candidatesOf;
    /// <summary>
    /// At least 1 once LoadInfo has run for a guild member. Browse divides by it, so it must be set
    /// before the level is browsed.
    /// </summary>
    int dungeonMaxLevel;

    public UISub_DungeonGuildRaid() : base(DungeonKinds.GuildRaid)
    {
        // The title and the draws both go through RewardLevel, so the popup names the level that
        // is drawn from. Passing functions makes it follow later browsing.
        sweepDialog = new RisingSweepDialog(RaidRules.Price, () => $"Lv.{RaidRules.RewardLevel(DungeonLevel)} {Ui.Tr(Kind.Name)}",
            () => RaidRules.RewardLevel(DungeonLevel),
            Ui.Row(Ui.Icon("icon-artifact", 96), Ui.Paragraph("guild_raidSweepHint").Grows()).Spaced(Theme.Gap), "SweepPannel");
        memberList = Ui.List(() => new GuildDungeonMemberItem(), (GuildDungeonMemberItem row, DBData.guild_member member) => row.SetItemData(member))
            .WhenEmpty("guild_raidNoMember").Named("GuildDungeonMemberList");
        // With stage 5 and value2 3 in the record, levels 1, 2, 4 and 5 carry the tag; level 3
        // does not, as value2 marks it open, nor does level 6, which lies beyond the stage.
        var firstClear = Ui.Tag("guild_raidFirstClear", Theme.Muted).When(() => RaidRules.IsFirstClearTaken(DungeonLevel)).Named("FirstClearObj");
        var rewards = Ui.Section("dungeon_rewards",
            Ui.Row(
                Ui.Note(Ui.Live(DescribeDraws)).Grows(),
                Ui.Secondary("dungeon_greedRates", () => ratesDialog.Open(DungeonLevel)).Small().WithIcon("icon-info").Named("ShowToolTip")),
            Ui.Stack(
                new RewardList(cellSize: 96).Live(list => list.Set(DungeonRewards.Lines(ShownRow))),
                firstClear.Pinned(Anchor.TopRight, -4, 4)).Grows());
        var members = Ui.Section("guild_raidMembers",
            Ui.Note(Ui.Live(() => Ui.Tr("guild_dungeon_memberCount", RaidRules.PickedCount(MemberItemList), RaidRules.MostMembers) + " "))
                .Named("RaidMemberCountTxt"),
            memberList.Grows());
        var sweep = Ui.Secondary("dungeon_sweep", OpenSweep).Sized(ActionWidth, ActionHeight).Named("sweepBtn")
            .Requires(() => !Kind.IsSettling(), "content_lock").UnlessLocked(Kind.Content.Lock)
            .RefusedBy(() => Refusal(isSweep: true)).Ticketed(Kind);
        var challenge = ChallengeButton(Enter).Named("challengeBtn").Ticketed(Kind);
        var reset = Ui.Secondary("guild_raidReset").Sized(260, ActionHeight).Named("ResetBtn").Does(ResetToday)
            .Unless(() => !RaidRules.CanReset).UnlessBusy().Confirmed("raid_resetText").DimmedUnless(() => RaidRules.CanReset);
        // Shows the tickets held against the one that a reset spends: with three held it reads
        // "3/1".
        reset.Priced().Live(button =>
        {
            button.Price.Icon.Picture = RaidRules.ResetTicket;
            button.Price.Amount.Text = $"{GameUtil.GetCommaFormat(RaidRules.ResetTickets)}/1";
        });
        Add(Ui.Column(
            DungeonSections.Banner(Kind, DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", DungeonLevel), Browse)),
            Ui.Split(
                Ui.Column(rewards.Grows(), DungeonSections.Advice(() => ShownRow)).Grows(),
                members.Wide(560)).Grows(),
            Ui.Row(
                Ui.Lines(DungeonEntry.AutoCheck(Kind), Ui.Note(Ui.Live(() => Ui.Tr("text_scoreinfo2", Kind.Record.today))).Named("TodayClearTxt")),
                Ui.Spacer(),
                reset,
                sweep,
                challenge)).Spaced(Theme.WideGap));
        Add(sweepDialog);
        Add(ratesDialog);
        // A pick arrives as a message carrying the member, and is heard only while the panel is
        // shown.
        this.OnWhileShown(Receive.RaidMemberPreset, (DBData.guild_member member) => OnPick(member));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The members who may be picked, in the picker's order; null until the panel is first filled.</summary>
    public List<DBData.guild_member>? MemberItemList { get; private set; }

    public bool IsSweepOpen => sweepDialog.IsOpen;

    protected override bool ChallengeClicksOnPress => true;

    /// <summary>
    /// With refresh the level jumps to the recorded stage; without it the level being browsed is
    /// kept.
    /// </summary>
    protected override void LoadInfo(bool refresh)
    {
        // Without a guild, a reload is requested and the level and candidates stay as they were.
        if (!GuildRules.IsMember())
        {
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        if (refresh) DungeonLevel = (int)Kind.Record.stage;
        // The floor of 1 keeps Clamp's bounds in order and Browse's divisor above zero even when
        // no levels are counted. A recorded stage of 0 is then shown as level 1.
        dungeonMaxLevel = Math.Max(1, Kind.LevelCount);
        DungeonLevel = Math.Clamp(DungeonLevel, 1, dungeonMaxLevel);
        RebuildCandidates();
    }

    /// <summary>Builds the candidates anew whenever the guild's member list is another, keeping each member's pick.</summary>
    void RebuildCandidates()
    {
        var members = Data.GuildListInfo?.guild_member ?? [];
        // The reference test notices a replaced list, and the Contains test a candidate who has
        // gone from the same list. When both pass, redrawing the rows is enough.
        if (MemberItemList is not null && ReferenceEquals(candidatesOf, members) && MemberItemList.All(members.Contains))
        {
            memberList.Refresh();
            return;
        }

        candidatesOf = members;
        // The old candidates go in as the previous ones before the property is overwritten; that
        // is how picks survive a reload.
        MemberItemList = RaidRules.Candidates(members, MemberItemList);
        memberList.SetItems(MemberItemList, keepPosition: true);
    }

    /// <summary>
    /// Wraps round at both ends. With 10 levels, a step of 1 from level 10 gives 20 % 10 + 1 = 1,
    /// and a step of -1 from level 1 gives 9 % 10 + 1 = 10. Adding the maximum keeps the dividend
    /// from going negative for steps back of up to that many levels.
    /// </summary>
    void Browse(int step) => DungeonLevel = (DungeonLevel + step + dungeonMaxLevel - 1) % dungeonMaxLevel + 1;

    string DescribeDraws() =>
        $"{Ui.Tr("text_dungeon_raidRandom", RaidRules.DrawsPerRun)} ({Ui.Tr("text_dungeonLevel", DungeonLevel)})";

    void OnPick(DBData.guild_member member)
    {
        AudioManager.Instance.Play(Sfx.Click);
        if (MemberItemList is null) return;
        // Refused only when the party is full and this member is not in it, so a picked member can
        // still be dropped from a full party.
        if (!RaidRules.TogglePick(MemberItemList, member)) Refuse.With("dungeon_allpreset");
        memberList.Refresh();
    }

    /// <summary>Hands the party and the level to the raid. Tickets are taken only when it is won.</summary>
    void Enter()
    {
        // The party is stored on the guild's data before Start, so that it is in place when the
        // raid begins.
        if (Data.GuildListInfo is { } guild) guild.guild_dungeon = RaidRules.Party(MemberItemList);
        Kind.Start(DungeonLevel);
    }

    void OpenSweep()
    {
        sweepDialog.Open();
    }

    void ResetToday()
    {
        // The busy check comes first, because Reset spends the ticket as soon as it is called.
        if (Refuse.IfBusy() || !RaidRules.Reset()) return;

        // The browsed level is kept, and the panel is refreshed without waiting for the save.
        LoadInfo(refresh: false);
        NetworkManager.API.SaveRaidReset(null, "SaveRaidReset");
    }

    /// <summary>The shards a level's clear may draw, with their shares of the weights in percent.</summary>
    public static IReadOnlyList<LevelRatesDialog.Rate> RatesOf(GuildRaidInfo row)
    {
        // Codes, counts and weights are matched by position, and the total takes in every weight,
        // even one without a code. Weights 2, 1 and 1 give 50, 25 and 25 percent. Entries with no
        // weight or a weight of zero are left out, so a row whose weights are all zero yields an
        // empty list and never divides by zero.
        var total = row.subgoods_rate.Sum();
        return [.. row.tooltip_code.Index()
            .Where(entry => entry.Index < row.subgoods_rate.Count && row.subgoods_rate[entry.Index] > 0)
            .Select(entry => new LevelRatesDialog.Rate(
                DBData.GoodsItem.Of("gachaItem", entry.Item, GuildRules.ParseNumber(row.tooltip_count.ElementAtOrDefault(entry.Index))),
                row.subgoods_rate[entry.Index] / total * 100f))];
    }
}
