using Everward.Model.Records;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Saves;
using Everward.Server.Storage;
using Everward.Server.World;
using Microsoft.Extensions.DependencyInjection;

namespace Everward.Server.Accounts;

/// <summary>Everything that a full load returns, as typed records.</summary>
public sealed record StoredAccount(Player Player, DBData.Goods Money, DBData.Item Item);

/// <summary>
/// Reads and changes accounts behind the protocol's back, for prepared saves and tests. An account is named by the
/// guest id that it signs in with, and is created when there is none. A running game sees a change at its next load.
/// </summary>
public sealed class AccountEditor
{
    readonly Realm realm;
    readonly Database database;
    readonly ServerClock clock;
    readonly PlayerStore players;
    readonly SaveStore saves;
    readonly Mailbox mailbox;
    readonly GuildStore guilds;

    internal AccountEditor(IServiceProvider services)
    {
        realm = services.GetRequiredService<Realm>();
        database = services.GetRequiredService<Database>();
        clock = services.GetRequiredService<ServerClock>();
        players = services.GetRequiredService<PlayerStore>();
        saves = services.GetRequiredService<SaveStore>();
        mailbox = services.GetRequiredService<Mailbox>();
        guilds = services.GetRequiredService<GuildStore>();
    }

    /// <summary>The server's time, as the reply header would give it.</summary>
    public DateTime Now => realm.Transact(() => clock.Now);

    public StoredAccount Read(string guestId) => realm.Transact(() => Load(guestId));

    /// <summary>Lists that are left empty are filled with their defaults by the game when it loads the account.</summary>
    public StoredAccount Edit(string guestId, Action<StoredAccount> change) => realm.Transact(() =>
    {
        var account = Load(guestId);
        change(account);
        saves.WriteMoney(account.Player, account.Money);
        saves.WriteItem(account.Player, account.Item);
        database.Update(account.Player);
        return account;
    });

    /// <param name="guestId">The addressee.</param>
    /// <param name="title">A text key, or the title itself.</param>
    /// <param name="goods">What the letter holds.</param>
    /// <returns>The letter's id.</returns>
    public long SendMail(string guestId, string title, params IEnumerable<DBData.GoodsItem> goods) =>
        SendMail(guestId, title, "", goods);

    /// <inheritdoc cref="SendMail(string, string, IEnumerable{DBData.GoodsItem})"/>
    /// <param name="argument">What fills the title's blank, such as a ranking's place.</param>
    public long SendMail(string guestId, string title, string argument, params IEnumerable<DBData.GoodsItem> goods) =>
        realm.Transact(() => mailbox.Send(players.FindOrCreateGuest(guestId), title, argument, goods).Id);

    /// <summary>Puts the player into the best-ranked guild that has room, whatever its conditions.</summary>
    /// <returns>The guild's id.</returns>
    public long JoinGuild(string guestId, Standing standing = Standing.Member) => realm.Transact(() =>
    {
        var player = players.FindOrCreateGuest(guestId);
        guilds.Withdraw(player);
        var guild = guilds.ByCompetition().First(guild => guild.HasRoom);
        if (standing == Standing.Master) guilds.DemoteMaster(guild);
        player.EnterGuild(guild, standing, clock.Now);
        database.Update(player);
        return guild.Id;
    });

    StoredAccount Load(string guestId)
    {
        var player = players.FindOrCreateGuest(guestId);
        return new StoredAccount(player, saves.ReadMoney(player), saves.ReadItem(player));
    }
}
