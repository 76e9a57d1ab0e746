/*
 * Base for tests that talk to a running server. The test framework calls InitializeAsync before a
 * test and DisposeAsync after it, and the server reads Options only at that start. A subclass that
 * wants other tables or another clock must therefore override the properties or set Clock in its
 * constructor. SignIn prepares an account and logs in, while Visitor only creates a client.
 */
using Everward.Model.Tables;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Server.Tests.Support;

/// <summary>Gives each test a server of its own, on a clock that starts on a Wednesday at noon.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    readonly HttpClient http = new();

    protected FakeTimeProvider Clock { get; set; } = new(new DateTimeOffset(2030, 5, 15, 12, 0, 0, TimeSpan.Zero));

    protected GameServer Server { get; private set; } = null!;

    /// <summary>
    /// Evaluated when the server starts, so replacing Clock later leaves the server on the old one;
    /// advance the existing clock instead. The fixed seed makes random draws repeatable.
    /// </summary>
    protected virtual ServerOptions Options => new() { Tables = Tables, Clock = Clock, Seed = 1 };

    protected virtual GameTables Tables => FixtureTables.All;

    public async Task InitializeAsync() => Server = await GameServer.StartAsync(Options);

    public virtual async Task DisposeAsync()
    {
        http.Dispose();
        await Server.DisposeAsync();
    }

    protected Client Visitor(string guestId = "visitor") => new(http, Server, guestId);

    /// <summary>Signs in under that name, as guest id and nickname, after changing the stored account.</summary>
    protected async Task<Client> SignIn(string name = "Hero", Action<Accounts.StoredAccount>? prepare = null)
    {
        // The account is edited before the login, so the first reply already reflects the changes.
        // The nickname is set first, which lets prepare replace it.
        Server.Accounts.Edit(name, account =>
        {
            account.Player.Nick = name;
            prepare?.Invoke(account);
        });
        var client = Visitor(name);
        await client.Login();
        return client;
    }

    protected static void AssertRefused(string code, DBData.BaseData reply, string? reason = null)
    {
        // Comparing both fields as one tuple shows status and code together when the assertion
        // fails.
        Assert.Equal((Api.Status.Fail, code), (reply.status, reply.ecode));
        Assert.NotEmpty(reply.msg);
        if (reason is not null) Assert.Equal(reason, reply.msg);
    }

    /// <summary>
    /// Hands the reply back, so a call can be checked and used in one expression.
    /// </summary>
    protected static T Accepted<T>(T reply) where T : DBData.BaseData
    {
        Assert.Equal((Api.Status.Success, ""), (reply.status, reply.ecode));
        return reply;
    }
}
