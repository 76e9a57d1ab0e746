/*
 * Registers the server's parts in the dependency container, each as a singleton. Parts that depend
 * on the options or the opened database file are made here and handed over as finished objects;
 * the container builds the rest from their constructors when they are first asked for. A class
 * that gains a constructor parameter therefore needs that type registered here too, though the
 * order of the registrations does not matter.
 */
using System.Security.Cryptography;
using Everward.Model.Numbers;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Chat;
using Everward.Server.Draws;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Population;
using Everward.Server.Protocol;
using Everward.Server.Rankings;
using Everward.Server.Saves;
using Everward.Server.Storage;
using Everward.Server.Store;
using Everward.Server.World;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Everward.Server;

/// <summary>The parts of a server. There is one of each, since transactions run one at a time.</summary>
static class ServerServices
{
    public static IServiceCollection AddGameServices(
        this IServiceCollection services, ServerOptions options, ServerSettings settings, DatabaseFile file)
    {
        var database = file.Database;
        var damage = new StoredDamage(options.Logging.CreateLogger<StoredDamage>());
        // The database reports damaged rows to the same object that is registered below and that
        // SaveStore receives, so rows and saved entries end up in one list. A second instance
        // would split it.
        database.Watch = damage;
        // Without a seed the generator starts from a random number, so draws differ from run to
        // run. The container does not dispose the objects passed in ready-made, such as the
        // database; their owner has to.
        return services
            .AddSingleton(settings).AddSingleton(database).AddSingleton(options.Tables)
            .AddSingleton(new ServerClock(options.Clock))
            .AddSingleton(new Pcg(options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue)))
            .AddSingleton<Realm>().AddSingleton<ServerTexts>()
            .AddSingleton<GameApi>().AddSingleton<RequestBodies>().AddSingleton<Dispatcher>().AddSingleton<ReplyHeader>()
            .AddSingleton<SentReplies>()
            .AddSingleton<PlayerStore>().AddSingleton<AccountService>()
            .AddSingleton(damage).AddSingleton<SaveStore>().AddSingleton<Uploads>().AddSingleton<Wallet>()
            .AddSingleton<StateService>()
            .AddSingleton<PurchaseLedger>().AddSingleton<PayBackClaims>().AddSingleton<StoreService>().AddSingleton<DrawService>()
            .AddSingleton<Mailbox>().AddSingleton<MailService>()
            .AddSingleton<ArenaService>().AddSingleton<Snapshots>()
            .AddSingleton<Leaderboards>().AddSingleton<RankingService>().AddSingleton<Settlement>()
            .AddSingleton<GuildStore>().AddSingleton<GuildDirectory>().AddSingleton<GuildActions>()
            .AddSingleton<ComputerPlayers>().AddSingleton<ComputerGuilds>().AddSingleton<Looks>()
            .AddSingleton<ChatRooms>()
            .AddSingleton(provider => new AccountEditor(provider));
    }
}
