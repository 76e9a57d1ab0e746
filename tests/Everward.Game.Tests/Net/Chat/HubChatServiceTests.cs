/*
 * Runs HubChatService against a GameServer started in the same process, to check delivery,
 * history, guild access, refused channels and lost connections. SignIn gets a login over HTTP,
 * Enter connects a speaker with its token and subscribes it, and Await and StepUntil step the
 * runtime until the answers or lines have come in. Each speaker gathers its lines in Heard, on
 * which the tests wait. Server and runtime are new for each test case and end in Dispose.
 */
using Everward.Engine;
using Everward.Game.Net.Chat;
using Everward.Model.Chat;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Game.Tests.Net.Chat;

public sealed class HubChatServiceTests : IDisposable
{
    const string World = "world";
    /// <summary>
    /// Real time, unlike the fake clock of the runtime, so a wait that is never met fails the test
    /// after 20 seconds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly GameServer server = Block(() => GameServer.StartAsync(new ServerOptions { Tables = GameTables.Parse(), Seed = 1 }));
    readonly GameRuntime runtime = new(new FakeTimeProvider());

    /// <summary>
    /// The runtime, which owns the chat services, goes first, before the server they talk to.
    /// </summary>
    public void Dispose()
    {
        runtime.Dispose();
        StopServer();
    }

    [Fact]
    public void A_line_reaches_everyone_with_the_senders_account_number()
    {
        var (anna, ben) = (Enter("Anna", World), Enter("Ben", World));

        anna.Chat.Send(World, "hello");
        StepUntil(() => anna.Heard.Count == 1 && ben.Heard.Count == 1);

        Assert.Equal((anna.Login.useridx, anna.Login.useridx), (anna.Heard[0].SenderId, ben.Heard[0].SenderId));
        Assert.EndsWith(" Anna </color>:hello", ben.Heard[0].Content);
        Assert.Equal(anna.Heard[0].MessageId, ben.Heard[0].MessageId);
    }

    [Fact]
    public void The_history_holds_the_newest_fifty_lines_newest_first()
    {
        var anna = Enter("Anna", World);
        for (var line = 1; line <= 52; line++)
        {
            anna.Chat.Send(World, $"{line}");
            // Waiting for each line before the next is sent fixes the order that the history is
            // compared with.
            StepUntil(() => anna.Heard.Count == line);
        }

        IReadOnlyList<ChatMessage>? history = null;
        anna.Chat.GetMessages(World, 100, (messages, _) => history = messages);
        StepUntil(() => history is not null);

        Assert.Equal(anna.Heard.TakeLast(50).Reverse(), history);
    }

    [Fact]
    public void A_guild_channel_is_for_members_whose_token_still_holds()
    {
        var channel = $"guild-{server.Accounts.JoinGuild("id-of-Anna")}";
        server.Accounts.JoinGuild("id-of-Ben");
        var (anna, ben, outsider) = (Enter("Anna", channel, World), Enter("Ben", channel, World), Enter("Carl", World));
        var errors = new List<string>();
        outsider.Chat.ErrorReceived += (text, _) => errors.Add(text);

        Assert.NotNull(Await(done => outsider.Chat.Subscribe(channel, done)));
        Assert.NotNull(Await(done => outsider.Chat.GetMessages(channel, 50, (_, error) => done(error))));
        outsider.Chat.Send(channel, "let me in");
        StepUntil(() => errors.Count == 1);
        // Signing in again outdates the token that Ben's open connection was made with, so he must
        // hear neither of the next lines, not even the one on the world channel.
        SignIn("Ben");
        anna.Chat.Send(channel, "secret");
        // Sent after the secret, so once the outsider has heard this line, a leaked secret would
        // be expected in his list too.
        anna.Chat.Send(World, "public");
        StepUntil(() => anna.Heard.Count == 2 && outsider.Heard.Count > 0);

        Assert.Contains(channel, errors[0]);
        Assert.Equal(World, Assert.Single(outsider.Heard).ChannelId);
        Assert.Empty(ben.Heard);
    }

    /// <summary>
    /// "World" fails by its capital letter and "guild-" by its missing id.
    /// </summary>
    [Theory]
    [InlineData("made-up")]
    [InlineData("World")]
    [InlineData("guild-")]
    public void A_channel_that_the_game_does_not_name_is_refused(string invented)
    {
        var anna = Enter("Anna", World);
        var errors = new List<string>();
        anna.Chat.ErrorReceived += (text, _) => errors.Add(text);

        Assert.NotNull(Await(done => anna.Chat.Subscribe(invented, done)));
        Assert.NotNull(Await(done => anna.Chat.GetMessages(invented, 50, (_, error) => done(error))));
        anna.Chat.Send(invented, "a channel of my own");
        StepUntil(() => errors.Count == 1);

        Assert.Contains(invented, errors[0]);
        Assert.Empty(anna.Heard);
    }

    [Fact]
    public void Connecting_needs_a_token_and_a_lost_server_is_reported()
    {
        var forger = runtime.AddOwned(new HubChatService(runtime.Tasks, server.Address.AbsoluteUri, () => "made up"));
        Assert.NotNull(Await(done => forger.Connect("someone", done)));
        Assert.False(forger.IsConnected);

        // A real token does not make another account's number one's own.
        var ben = SignIn("Ben");
        var impostor = runtime.AddOwned(new HubChatService(runtime.Tasks, server.Address.AbsoluteUri, () => ben.token));
        Assert.NotNull(Await(done => impostor.Connect(SignIn("Carl").useridx, done)));
        Assert.False(impostor.IsConnected);

        var anna = Enter("Anna");
        var losses = 0;
        anna.Chat.Disconnected += () => losses++;
        // Dispose stops the server once more after this, so disposing it twice has to work.
        StopServer();

        StepUntil(() => losses == 1);
        Assert.NotNull(Await(done => anna.Chat.Connect("id-of-Anna", done)));
    }

    /// <summary>
    /// The handler is attached before connecting, so no early line is lost, and a failed connect or
    /// subscribe ends the test here.
    /// </summary>
    Speaker Enter(string nick, params string[] channels)
    {
        var login = SignIn(nick);
        var chat = runtime.AddOwned(new HubChatService(runtime.Tasks, server.Address.AbsoluteUri, () => login.token));
        var speaker = new Speaker(chat, login, []);
        chat.MessageReceived += speaker.Heard.Add;
        Assert.Null(Await(done => chat.Connect(login.useridx, done)));
        foreach (var channel in channels) Assert.Null(Await(done => chat.Subscribe(channel, done)));
        return speaker;
    }

    /// <summary>
    /// The nickname is set before the login is requested. The reply is LZF-compressed, so it is
    /// unpacked before the record is read.
    /// </summary>
    DBData.Login SignIn(string nick) => Block(async () =>
    {
        server.Accounts.Edit($"id-of-{nick}", account => account.Player.Nick = nick);
        using var http = new HttpClient { BaseAddress = server.Address };
        using var form = new FormUrlEncodedContent([new(Api.Param.UserId, $"id-of-{nick}"), new(Api.Param.Type, "guest")]);
        using var response = await http.PostAsync(Api.Url.Login, form);
        return RecordPack.Read<DBData.Login>(Lzf.Decompress(await response.Content.ReadAsByteArrayAsync()));
    });

    /// <summary>
    /// Returns the error, or null for success; Assert.Single also fails if the call has answered
    /// twice by then.
    /// </summary>
    ChatError? Await(Action<Action<ChatError?>> call)
    {
        var answers = new List<ChatError?>();
        call(answers.Add);
        StepUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>Lines arrive unasked, so there is no background work that could be waited for.</summary>
    void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            runtime.Step();
            return condition();
        },
        Patience));

    void StopServer() => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>
    /// Task.Run starts the work without the caller's synchronization context, so the blocked thread
    /// is not one that a continuation of the work waits for.
    /// </summary>
    static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    sealed record Speaker(IChatService Chat, DBData.Login Login, List<ChatMessage> Heard);
}
