/*
 * Fills the members that successes and refusals have in common: the state of the world, the ends
 * of the events and the player's own figures with his guild membership. Fill runs the three parts
 * on a reply that already exists, taking its values from the settings, the clock, the texts, the
 * guild store and the player it is given.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.World;

namespace Everward.Server.Protocol;

/// <summary>The members that every reply carries, refusals included. The client takes an absent value for zero.</summary>
sealed class ReplyHeader(ServerSettings settings, ServerClock clock, ServerTexts texts, GuildStore guilds)
{
    /// <summary>An event without a fixed end moves on to the next month this long before it would close.</summary>
    static readonly TimeSpan EventRenewal = TimeSpan.FromDays(7);

    /// <summary>
    /// Runs after the handler, so whatever the handler put into one of these members is
    /// overwritten.
    /// </summary>
    public void Fill(DBData.BaseData reply, Player? player, Language language)
    {
        AddWorld(reply, language);
        AddEventDates(reply);
        // Without a player, as on an open endpoint or after a stale token, a blank one registered
        // now takes his place, so the same members are filled.
        AddPlayer(reply, player ?? new Player { Registered = clock.Now });
    }

    void AddWorld(DBData.BaseData reply, Language language)
    {
        // The current version comes last: older versions 1.0 and 1.1 with a current 1.2 give
        // "1.0|1.1|1.2".
        reply.version = string.Join('|', [.. settings.OlderVersions, settings.Version]);

        // The title screen offers the guest sign-in only to the version named here.
        reply.test_version = settings.Version;
        reply.update_msg = texts.Get("server_update", language);
        reply.stime = clock.Now.ToWire();
        // Counts from 0 for Sunday to 6 for Saturday.
        reply.yoil = (int)clock.Now.DayOfWeek;
        reply.contentlock = settings.ContentLocked.ToWire();
        reply.menu_lock = new()
        {
            menu = DBData.Menu.Locking(settings.LockedMenus),
            msg = texts.Get("server_menu_locked", language),
        };
    }

    void AddEventDates(DBData.BaseData reply)
    {
        // The member's own name is the key looked up in the settings, so renaming a member also
        // changes which configured end it finds.
        reply.eventstoredate = EndOf(nameof(reply.eventstoredate));
        reply.eventpassdate = EndOf(nameof(reply.eventpassdate));
        reply.eventattend = EndOf(nameof(reply.eventattend));
        reply.eventdate = EndOf(nameof(reply.eventdate));
        reply.routineeventdate = EndOf(nameof(reply.routineeventdate));
        reply.eventdungeon = EndOf(nameof(reply.eventdungeon));
        reply.eventtowerdungeon = EndOf(nameof(reply.eventtowerdungeon));
    }

    /// <summary>
    /// A configured end wins. Otherwise the month is counted from a week ahead: in a month of 31
    /// days, the 24th still gives the 31st, but the 25th gives the 1st of the following month, and
    /// the end moves on by a month.
    /// </summary>
    string EndOf(string key) => settings.EventEnds.GetValueOrDefault(key, (clock.Now + EventRenewal).NextMonth()).ToWire();

    void AddPlayer(DBData.BaseData reply, Player player)
    {
        reply.regdate = player.Registered.ToWire();
        reply.lastdate = (player.LastActive ?? clock.Now).ToWire();
        reply.refreshdate = player.RefreshDate;
        reply.serverTime = player.RequestCounter;
        (reply.pvp_point, reply.pvp_win, reply.pvp_lose) = (player.PvpPoints, player.PvpWins, player.PvpLosses);
        (reply.fishing, reply.maxfishing) = (player.FishToday, player.FishBest);
        reply.guildcompete = player.CompeteBest;
        reply.cash = player.CashSpent;
        reply.guild_user = Membership(player);
    }

    DBData.GuildInfo Membership(Player player)
    {
        // A player without a guild sends "0" as the guild's id, and his standing is sent either
        // way.
        var membership = new DBData.GuildInfo { gidx = (player.GuildId ?? 0).ToWire(), gstatus = player.Standing.ToWire() };
        if (guilds.Of(player) is not { } guild) return membership;

        // The copy keeps the id and standing set above. A missing joining date becomes an empty
        // text, not null.
        return membership with
        {
            gregdate = player.GuildSince?.ToWire() ?? "",
            gchannel = guild.Channel,
            gname = guild.Name,
            gcontri = player.Contribution,
        };
    }
}
