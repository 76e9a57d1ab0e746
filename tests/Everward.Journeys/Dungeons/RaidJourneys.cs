/*
 * Plays the guild raid through its screens: picking a party, the fight beside the members' copies,
 * sweeps, the reset ticket and the relics that raid shards upgrade. Each journey builds its game
 * with AtGuild, which joins a guild before signing in, and then moves with OpenTab; Pick presses
 * candidates in the scrolling list. Shipped tables are replaced by small variants (RelicRows,
 * ShardRows, Constants) so that costs and levels come out as round numbers. Several journeys
 * restart the game at the end to prove that the result was saved and not just held in memory.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Guild.Raid;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys.Dungeons;

public class RaidJourneys : DungeonJourney
{
    /// <summary>
    /// It has to stay a constant: the attributes build button paths from it and ShardRows uses it
    /// in switch patterns.
    /// </summary>
    const string Relic = "RaidArtifact1";

    static DungeonKind Kind => DungeonKinds.GuildRaid;

    /// <summary>
    /// The cast expects the slot's content to be there, so the raid tab has to be opened before
    /// this is called.
    /// </summary>
    static UISub_DungeonGuildRaid Panel(GameDriver game) => (UISub_DungeonGuildRaid)game.Find<SlotView>("GuildRaid").Content!;

    [Fact]
    public void TheRaidOpensAtStage30000AndTakesAPartyOfAtMostFive()
    {
        // One stage short of the 30,000 needed, so the tab answers with a text and the panel stays
        // away.
        using var game = AtGuild(data => data.Account.maxstage = 29_999);
        game.Click("GuildRaidTapObj");
        game.WaitForText(Ui.Tr("stage_notclear", "30000"));
        Assert.False(game.IsShown("GuildRaid"));

        game.Restart();
        // The stage is raised in memory after the restart and before the tab is pressed, since the
        // press is what checks it.
        Data.Account.maxstage = 30_000;
        OpenTab(game, "GuildRaidTapObj");
        var panel = Panel(game);
        // The player is not a candidate for the own party. The account's idx is turned into text
        // because user_idx is a string.
        Assert.DoesNotContain(panel.MemberItemList!, member => member.user_idx == $"{Data.Account.idx}");
        // The list is compared with itself sorted by best score, highest first. The scores are
        // texts that may exceed a double, hence the BigDouble parse; the sort is stable, so equal
        // scores cannot fail the check.
        Assert.Equal(
            [.. panel.MemberItemList!.OrderByDescending(member => Model.Numbers.BigDouble.ParseOrZero(member.guildcompete_max))],
            panel.MemberItemList!);

        // Rows 0 to 4 fill the party, so row 5 is refused with a text. Pressing row 2 again frees
        // its place and row 5 then fits, which leaves 0, 1, 3, 4 and 5.
        for (var row = 0; row < 5; row++) Pick(game, row);
        Assert.True(game.Shows(Ui.Tr("guild_dungeon_memberCount", 5, 5)), game.TextOf("RaidMemberCountTxt"));
        Pick(game, 5);
        game.WaitForText(Ui.Tr("dungeon_allpreset"));
        Pick(game, 2);
        Pick(game, 5);
        Assert.Equal([0, 1, 3, 4, 5], panel.MemberItemList!.Index().Where(entry => entry.Item.isSelect).Select(entry => entry.Index));

        // The party is noted before the press, to be compared with what the started run has stored
        // in guild_dungeon.
        var party = panel.MemberItemList!.Where(member => member.isSelect).ToList();
        game.Click("challengeBtn");
        game.WaitForRun();
        Assert.Equal(party, Data.GuildListInfo!.guild_dungeon);
    }

    [Fact]
    public void PickedMembersWalkInAWhileAfterTheBossAppearsAndShootArrowsOfTheirOwnStats()
    {
        // Fighters that deal no damage and a boss with 1e14 health keep the fight going while the
        // copies are watched. The timed waits after the run begins come to at most 60 + 4.9 + 10 +
        // 15 + 3 = 92.9 seconds, inside the clearTime of 120.
        var level = Shipped.GuildRaidInfoData[0] with
        {
            spawnCount = 2,
            mon_hp = 1,
            mon_atk = 0,
            boss_atk = 0,
            boss_hp = 1e14,
            boss_shield = 0,
            def = 0,
            evasion = 0,
            clearTime = 120,
        };
        // A hero of middling strength, let in early, leaves the boss to the copies for a good while.
        using var game = AtGuild(data =>
        {
            data.Account.maxstage = 30_000;
            Kind.Ticket!.Count = 5;
        }, Shipped.With(new GuildRaidInfoData([level])), Career.Mid);
        OpenTab(game, "GuildRaidTapObj");
        Pick(game, 0);
        Pick(game, 1);
        // The names are read while the panel is still open, in list order, which is also the order
        // expected of the copies.
        var party = Panel(game).MemberItemList!.Where(member => member.isSelect).Select(member => member.nick).ToList();
        game.Click("challengeBtn");
        game.WaitForRun();

        // The back key asks nothing in the raid: the run goes on.
        game.Back();
        Assert.False(game.IsShown("PopupSystem/OK"));

        var raid = (Game.Battle.Contents.RaidRun)Game.Battle.BattleManager.Instance.Run!;
        game.WaitUntil(() => raid.Boss is not null, 60);
        // Five copies are in the world whatever the size of the party; only the visible ones stand
        // for picked members, here two.
        var copies = game.Runtime.World.Descendants().OfType<GuildMemberFSM>().ToList();
        Assert.Equal(5, copies.Count);
        var shown = copies.Where(copy => copy.Visible).ToList();
        Assert.Equal(party, shown.Select(copy => copy.NickName));
        // Two copies must not share one attack delay, or they would shoot in step.
        Assert.NotEqual(shown[0].atkWaitTime, shown[1].atkWaitTime);

        // Counted from the boss's appearance: at 4.9 seconds the copies are still waiting, and
        // within the next ten each must have set out.
        game.Seconds(4.9);
        Assert.All(shown, copy => Assert.Equal(GuildMemberFSM.States.Init, copy.FSM.State));
        // Any later state counts as well as the rush, because one copy may already be attacking
        // when the other starts.
        game.WaitUntil(() => shown.All(copy => copy.FSM.State is GuildMemberFSM.States.StartRush or GuildMemberFSM.States.Idle
            or GuildMemberFSM.States.Attack or GuildMemberFSM.States.AttackWait), 10);

        // An arrow is looked for among the visible ones only, and its damage must be above 1 to
        // show that it carries a member's strength.
        game.WaitUntil(() => game.Runtime.World.Descendants().OfType<AttackArrow>().Any(arrow => arrow.Visible), 15);
        Assert.True(game.Runtime.World.Descendants().OfType<AttackArrow>().First(arrow => arrow.Visible).Damage > 1);

        // With the hero held back, whatever the boss loses comes from the arrows.
        game.Runtime.Run(() => Game.Core.Managers.GameManager.Instance.Player!.PlayerFSM.ChangeState(Game.Battle.Fighters.FighterState.Wait));
        // The health is read after the hero is held, so his earlier hits are not part of the
        // difference.
        var hp = raid.Boss!.CurHp;
        game.Seconds(3);
        Assert.True(hp - raid.Boss.CurHp > 1);
    }

    [Fact]
    public void ANewGuildListRebuildsTheCandidatesAndKeepsThePicks()
    {
        using var game = AtGuild();
        OpenTab(game, "GuildRaidTapObj");
        var panel = Panel(game);
        Pick(game, 1);
        // The id is kept rather than the member object, since the guild list is about to be
        // replaced by new objects.
        var picked = panel.MemberItemList![1].user_idx;

        var guild = Data.GuildListInfo!;
        // The newcomer copies a member who has a config and is not the picked one. A score of
        // 1e300 must put it at the top of the list, which proves that the candidates were sorted
        // anew.
        var stranger = guild.guild_member.First(member => member.user_idx != picked && member.config is not null) with
        {
            user_idx = "987654",
            nick = "Newcomer",
            guildcompete_max = "1e300",
            isSelect = false,
        };
        // Every member of the new list comes unselected, so a pick that is still there afterwards
        // can only have been carried over by the panel.
        guild.guild_member = [.. guild.guild_member.Select(member => member with { isSelect = false }), stranger];
        // Going to the lobby and back opens the raid tab again, and the candidates are expected to
        // be rebuilt by then.
        OpenTab(game, "guild_tabLobby");
        OpenTab(game, "GuildRaidTapObj");

        Assert.Equal("987654", panel.MemberItemList![0].user_idx);
        Assert.All(panel.MemberItemList, member => Assert.Contains(member, guild.guild_member));
        Assert.Equal([picked], panel.MemberItemList.Where(member => member.isSelect).Select(member => member.user_idx));
    }

    [Fact]
    public void ThreeSweptRunsAfterThreeTodayCostFourteenAndDrawShards()
    {
        using var game = AtGuild(data =>
        {
            (Kind.Record.stage, Kind.Record.today, Kind.Record.total) = (4, 3, 3);
            Kind.Ticket!.Count = 20;
        }, Shipped.With(Constants));
        OpenTab(game, "GuildRaidTapObj");
        var shards = Shards();
        game.Click("sweepBtn");
        // A slider between notches counts the whole runs below it.
        CompetitionJourneys.SlideTo(game, "SweepPannel/runs", 2.7);
        Assert.Equal(2, game.Find<Slider>("SweepPannel/runs").Value);
        game.Click("SweepPannel/plus");
        // The cost line is the plain sum of the runs chosen.
        Assert.True(game.Shows("14"));
        Assert.False(game.Shows("14 / 20"));
        game.Click("SweepPannel/dungeon_sweep");
        // The sweep window closing is the sign that the sweep was accepted; the counts are read
        // only after that.
        game.WaitUntil(() => !Panel(game).IsSweepOpen);

        // 4 + 5 + 5, with the cap at five; every run draws its shards.
        var drawn = Math.Ceiling(RaidRules.DrawsPerRun * 3);
        // 20 - 14 leaves 6 tickets and today's count goes from 3 to 6, while the stage stays at 4
        // because a sweep climbs nothing.
        Assert.Equal((6, 4, 6), Standing(Kind));
        Assert.True(Shards() >= shards + drawn);
        // The same counts must come back after a restart, with the total also up from 3 to 6.
        game.Restart();
        Assert.Equal((6, 4, 6, 6), (Kind.Ticket!.Count, Kind.Record.stage, Kind.Record.today, Kind.Record.total));
        Assert.True(Shards() >= shards + drawn);
    }

    [Theory]
    [InlineData("rising", 13)]   // three runs after three today cost 4 + 5 + 5
    [InlineData("default", 14)]  // a raid without the rising rule is not swept at all
    public void ASweepThatCannotBePaidDoesNothingAndSaysNothing(string costType, int ticketsAtThePress)
    {
        // Only the raid's row gets the cost type under test; the other dungeons keep their shipped
        // rows.
        var tables = Shipped.With(Constants).With(new DungeonInfoData(
            [.. Shipped.DungeonInfoData.Select(row => row.type == Kind.Name ? row with { costType = costType } : row)]));
        using var game = AtGuild(data =>
        {
            (Kind.Record.stage, Kind.Record.today, Kind.Record.total) = (4, 3, 20);
            // Fourteen tickets are exactly the price of three rising runs, so the window lets all
            // three be chosen.
            Kind.Ticket!.Count = 14;
        }, tables);
        OpenTab(game, "GuildRaidTapObj");
        game.Click("sweepBtn");
        game.Click("SweepPannel/plus");
        game.Click("SweepPannel/plus");
        // The tickets change only after the runs are chosen. With 13 the rising sweep is one
        // ticket short at the press itself; the other case keeps its 14 and is stopped by its cost
        // type.
        Kind.Ticket!.Count = ticketsAtThePress;
        // Counts taken right before the press let the checks below look at nothing but what the
        // press caused.
        var (sounds, requests) = (game.Sounds.Count, game.Http.Requests.Count);
        game.Click("SweepPannel/dungeon_sweep");
        game.Seconds(1);

        Assert.False(game.Shows(Ui.Tr(DungeonRules.NoTickets)));
        Assert.DoesNotContain(game.Sounds.Skip(sounds), sound => sound is Sfx.Click or Sfx.Error);
        Assert.Equal(requests, game.Http.Requests.Count);
        // Neither tickets nor run counts may move, and the window stays open.
        Assert.Equal((ticketsAtThePress, 3L, 20L), (Kind.Ticket.Count, Kind.Record.today, Kind.Record.total));
        Assert.True(Panel(game).IsSweepOpen);
    }

    [Fact]
    public void UpgradingEveryRelicRedrawsTheRowsOnlyOnceTheSaveHasReturned()
    {
        using var game = AtGuild(data =>
        {
            // Two A shards worth 1 each and one C shard worth 5 give 7 levels, which takes the
            // relic from 3 exactly to its cap of 10.
            data.ArtifactList.First(owned => owned.Code == Relic).Level = 3;
            Shard(data, "A").Count = 2;
            Shard(data, "C").Count = 1;
        }, Shipped.With(RelicRows).With(ShardRows));
        OpenTab(game, "guild_tabRelics");
        // Refusing the save separates the two effects: the level changes in memory at once, while
        // the row waits for the reply.
        game.Refuse(request => request.LogMessage == "SaveRaidArtifact");
        game.Click("UISub_RaidArtifact/upgradeBtn");
        game.Seconds(1);

        // The relic reached its cap, but without a returned save its row still offers the upgrade.
        Assert.Equal(10, Data.ArtifactList.First(owned => owned.Code == Relic).Level);
        Assert.True(game.IsShown($"{Relic}/upgradeBtn"));
        Assert.False(game.IsShown($"{Relic}/recevieBtn"));

        game.Click("PopupSystem/OK");
        // Requests pass again from here, so the next save can return.
        game.Http.Intercept = null;
        // The first relic is at its cap and has no shards left, so the second one gets a shard to
        // give the button something to upgrade and save.
        Data.GachaItemList.First(item => item.Code == "RaidArtifact2A").Count = 1;
        game.Seconds(1);
        game.Click("UISub_RaidArtifact/upgradeBtn");
        // The returned save redraws the rows, and the capped relic now offers the trade instead of
        // the upgrade.
        game.WaitUntil(() => game.IsShown($"{Relic}/recevieBtn"));
        Assert.False(game.IsShown($"{Relic}/upgradeBtn"));
    }

    [Fact]
    public void AResetTicketStartsTheDaysCountAgainAndTheNextRunCostsOne()
    {
        using var game = AtGuild(data =>
        {
            (Kind.Record.stage, Kind.Record.today, Kind.Record.total) = (2, 7, 9);
            Kind.Ticket!.Count = 20;
            data.GachaItemList.First(item => item.Code == RaidRules.ResetTicket).Count = 1;
        });
        OpenTab(game, "GuildRaidTapObj");
        game.Click("ResetBtn");
        game.Step(2);
        game.Click("PopupSystem/OK");
        game.Seconds(1);

        // With today's count at 0 the next run costs a single ticket again.
        Assert.Equal((0, 9, 1.0), (Kind.Record.today, Kind.Record.total, Kind.RunCost));
        // After the restart the count is still 0 and the reset ticket is gone, so both sides of
        // the exchange were saved.
        game.Restart();
        Assert.Equal((0, 0.0), (Kind.Record.today, RaidRules.ResetTickets));
    }

    [Fact]
    public void ShardsCarryARelicPastItsCapAndAtTheCapTradeBackForTickets()
    {
        using var game = AtGuild(data =>
        {
            data.ArtifactList.First(owned => owned.Code == Relic).Level = 3;
            // Shard values add up to 2 x 1 + 1 x 5 = 7, so level 3 becomes 10 and no shard is left
            // over.
            Shard(data, "A").Count = 2;
            Shard(data, "C").Count = 1;
            Kind.Ticket!.Count = 0;
        }, Shipped.With(RelicRows).With(ShardRows));
        OpenTab(game, "guild_tabRelics");
        game.Click($"{Relic}/upgradeBtn");
        game.Seconds(1);

        Assert.Equal(10, Data.ArtifactList.First(owned => owned.Code == Relic).Level);
        Assert.Equal(0, RaidRelicRules.Grades.Sum(grade => Shard(Data, grade).Count));
        Assert.True(game.Shows("Lv.10"));

        // The tickets are named as a plain number.
        Shard(Data, "B").Count = 40;
        game.Step(2);
        game.Click($"{Relic}/recevieBtn");
        game.Step(2);
        Assert.True(game.Shows(Ui.Tr("raid_ticketPaybackText", "1200", "1200")));
        game.Click("PopupSystem/OK");
        game.Seconds(1);
        Assert.Equal((1200, 0.0), (Kind.Ticket!.Count, Shard(Data, "B").Count));

        game.Restart();
        Assert.Equal((1200, 10), (Kind.Ticket!.Count, Data.ArtifactList.First(owned => owned.Code == Relic).Level));
    }

    [Theory]
    [InlineData(0, "x0")]
    [InlineData(2, "x2.25")]
    public void AMultiplierRelicShowsItsFactorWithItsDecimals(int level, string factor)
    {
        // The factor is the stat value raised to the level, so level 2 shows 1.5 x 1.5 = 2.25.
        // Level 0 is a case of its own: it shows x0, not the 1 that a power of zero would give.
        var rows = new ArtifactInfoData([.. Shipped.ArtifactInfoData.Select(row =>
            row.artifactCode == Relic ? row with { maxLv = 10, statMulti = true, statValue = 1.5 } : row)]);
        using var game = AtGuild(data => data.ArtifactList.First(owned => owned.Code == Relic).Level = level, Shipped.With(rows));
        OpenTab(game, "guild_tabRelics");
        var stat = Ui.Tr(rows.First(row => row.artifactCode == Relic).stat);
        // The second argument lists the texts on screen when the check fails.
        Assert.True(game.Shows($"{stat} {factor}"), string.Join(" | ", game.Texts));
    }

    /// <summary>Presses a candidate's row, scrolling the list to it first.</summary>
    static void Pick(GameDriver game, int row)
    {
        var path = $"GuildDungeonMemberList/item{row}";
        // Scrolling far up first gives every search the same starting point, wherever an earlier
        // pick left the list. The search then goes down a notch at a time, at most 40 times, so a
        // row that never comes into view cannot hang the journey.
        game.Wheel("GuildDungeonMemberList", 20);
        for (var notch = 0; notch < 40 && !IsReachable(game, path); notch++) game.Wheel("GuildDungeonMemberList", -1);
        game.Click(path);
    }

    /// <summary>
    /// A row that is missing, or cut off by the edge of the list, does not count. One unit of
    /// height is forgiven for rounding.
    /// </summary>
    static bool IsReachable(GameDriver game, string path) =>
        game.FindAll(path) is [var row, ..] && row.VisibleBounds.Height >= row.Bounds.Height - 1;

    /// <summary>A refused upgrade sounds only its refusal, and one with nothing to spend says nothing at all.</summary>
    [Theory]
    [InlineData("busy", $"{Relic}/upgradeBtn", new[] { Sfx.Error })]
    [InlineData("lock", $"{Relic}/upgradeBtn", new string[0])]
    [InlineData("noShards", $"{Relic}/upgradeBtn", new string[0])]
    [InlineData("busy", "UISub_RaidArtifact/upgradeBtn", new[] { Sfx.Error })]
    [InlineData("lock", "UISub_RaidArtifact/upgradeBtn", new string[0])]
    [InlineData("noShards", "UISub_RaidArtifact/upgradeBtn", new string[0])]
    public void ARefusedUpgradeChangesNothingAndSoundsOnlyItsRefusal(string state, string button, string[] heard)
    {
        using var game = AtGuild(data =>
        {
            // Unless the state is noShards, each shard kind has one piece. Together with level 3
            // of 10 that makes an upgrade possible, so the flag or the lock is what stops it.
            foreach (var owned in data.GachaItemList.Where(item => item.Code.StartsWith("RaidArtifact", StringComparison.Ordinal)))
                owned.Count = state == "noShards" ? 0 : 1;
            data.ArtifactList.First(owned => owned.Code == Relic).Level = 3;
        }, Shipped.With(RelicRows).With(ShardRows));
        OpenTab(game, "guild_tabRelics");
        // The flag and the lock are set after the tab is open, so that they act on the press and
        // not on the way there.
        if (state == "busy") Data.isNetworkConnect = true;
        if (state == "lock") Data.Lock = new() { menu = Model.Records.DBData.Menu.Locking(Model.Records.MenuLock.RAIDARTIFACT_LOCK) };
        var (shards, sounds, requests) = (Shards(), game.Sounds.Count, game.Http.Requests.Count);
        game.Click(button);
        game.Seconds(1);

        // Only the click, the error and the upgrade sound are compared, so other sounds of the
        // game cannot disturb the result.
        Assert.Equal(heard, game.Sounds.Skip(sounds).Where(sound => sound is Sfx.Click or Sfx.Error or UISub_RaidArtifact.UpgradeSound));
        Assert.Equal((3, shards, requests), (Data.ArtifactList.First(owned => owned.Code == Relic).Level, Shards(), game.Http.Requests.Count));
    }

    /// <summary>
    /// A shard's code is the relic's code followed by its grade, such as RaidArtifact1A; First
    /// throws if the account has no such item.
    /// </summary>
    static GameData.GachaItem Shard(DataManager data, string grade) => data.GachaItemList.First(item => item.Code == Relic + grade);

    /// <summary>
    /// Sums the shards of all raid relics, not just the one under test, because a sweep may draw
    /// any of them.
    /// </summary>
    static double Shards() => Data.GachaItemList.Where(item => item.Code.StartsWith("RaidArtifact", StringComparison.Ordinal)).Sum(item => item.Count);

    /// <summary>
    /// A cap of 10 and a payback of 30 are the numbers behind the levels and the 1200 tickets
    /// expected above.
    /// </summary>
    static ArtifactInfoData RelicRows => new([.. Shipped.ArtifactInfoData.Select(row =>
        row.artifactCode == Relic ? row with { maxLv = 10, payback = 30 } : row)]);

    /// <summary>
    /// Fixes what a shard of the tested relic is worth: A and B count 1, C counts 5. Other items
    /// keep their shipped values.
    /// </summary>
    static ItemInfoData ShardRows => new([.. Shipped.ItemInfoData.Select(row => row.code switch
    {
        Relic + "A" or Relic + "B" => row with { itemSubValue = 1 },
        Relic + "C" => row with { itemSubValue = 5 },
        _ => row,
    })]);

    /// <summary>Runs cost at most five tickets.</summary>
    static CommonData Constants => new([.. Shipped.CommonData.Select(row => row.key == "GuildRaidTicketMax" ? row with { value = 5 } : row)]);

    /// <summary>The press clicks once no request is in flight, before the locks and the tickets have had their say.</summary>
    [Theory]
    [MemberData(nameof(PressesBeforeLocksAndTickets))]
    public void TheChallengeClicksBeforeItsLocksAndTickets(string state, string[] heard, bool starts)
    {
        using var game = AtGuild(data =>
        {
            data.Account.maxstage = 30_000;
            Kind.Ticket!.Count = 5;
        });
        OpenTab(game, "GuildRaidTapObj");
        // The helper puts the game into the given state and returns what the press sounded;
        // whether a run began is then read from the scene.
        Assert.Equal(heard, SoundsOfAPress(game, Kind, "challengeBtn", state));
        Assert.Equal(starts, Game.Core.Managers.GameManager.Instance.SceneType == Game.Core.Managers.SceneType.DungeonGuildRaidScene);
    }

    /// <summary>
    /// The guild is joined on the server before signing in, so the account arrives as a member and
    /// the guild screen can open. The adjust action changes the data during sign-in; without tables
    /// the shipped ones are used.
    /// </summary>
    static GameDriver AtGuild(Action<DataManager>? adjust = null, GameTables? tables = null, Career career = Career.Late)
    {
        var game = new GameDriver(new DriverOptions { Tables = tables ?? Shipped });
        game.Server.Accounts.JoinGuild(game.GuestId, Everward.Server.Guilds.Standing.Member);
        game.SignIn(career, adjust);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        return game;
    }

    static void OpenTab(GameDriver game, string tab)
    {
        // After a restart or a run the guild screen is not up, so it is opened first. The waits of
        // a second give the screen and then the tab time to fill.
        if (!game.IsShown("UIGuild"))
        {
            game.Open(MainPanel.UIGuild);
            game.Seconds(1);
        }

        game.Click(tab);
        game.Seconds(1);
    }
}
