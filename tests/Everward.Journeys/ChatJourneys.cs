/*
 * Drives the chat of one or more games against a server and checks what each player sees, keeps
 * and may send. A journey signs in a GameDriver, takes that game's ChattingControlManager through
 * ChatOf or OpenChat, sends through the input field or SendChatText, and compares line bodies read
 * by Bodies. Players who should hear each other are created with SharedWith, which puts them on
 * one server. Lines from another player are awaited with Until, which steps just the games handed
 * to it. After a restart the manager has to be fetched again.
 */
using System.Diagnostics;
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Features.Social.Chat;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class ChatJourneys
{
    /// <summary>
    /// Instance is static while a journey may run several games, so the wanted game is stepped
    /// directly before the read. The result belongs to that game's current run and is returned once
    /// it is connected.
    /// </summary>
    static ChattingControlManager ChatOf(GameDriver game)
    {
        game.Step();
        var chat = ChattingControlManager.Instance!;
        game.WaitUntil(() => chat.IsConnected);
        return chat;
    }

    /// <summary>Waits for the chat to connect, then opens its panel from the main screen.</summary>
    static ChattingControlManager OpenChat(GameDriver game)
    {
        var chat = ChatOf(game);
        game.Click("ChatButton");
        return chat;
    }

    /// <summary>
    /// The stored message holds more than the typed text, so ChatLines.Read takes the body out of
    /// it. The query is deferred: each enumeration reads the list as it is at that moment.
    /// </summary>
    static IEnumerable<string> Bodies(List<DBData.ChattingData> lines) => lines.Select(line => ChatLines.Read(line.Message).Body);

    /// <summary>
    /// Steps the games until a line has crossed the server. Lines arrive on sockets, unasked, so no background work tells
    /// when they are in: the patience is real time, generous for a loaded machine, and only bounds a failing wait.
    /// </summary>
    static void Until(Func<bool> condition, params GameDriver[] games)
    {
        var patience = Stopwatch.StartNew();
        // The condition is tested before the first step, so a condition that already holds returns
        // without stepping any game.
        while (!condition() && patience.Elapsed < TimeSpan.FromSeconds(60))
        {
            foreach (var game in games) game.Step();
            // Yields real time to the sockets between rounds; without it the loop would spin at
            // full load while waiting.
            Thread.Sleep(5);
        }

        // The loop also ends when the patience runs out, so the condition is asked once more and a
        // timeout fails here.
        Assert.True(condition());
    }

    /// <summary>
    /// Signs in a further player on the first one's server. The nick is assigned after the seeded
    /// account is written, so it has the last word, and each caller passes a seed of its own.
    /// </summary>
    static GameDriver Other(GameDriver first, string nick, ulong seed) =>
        GameDriver.SignedIn(account =>
        {
            SeededAccount.Write(account, Career.Mid, GameTables.Shipped, null);
            account.Player.Nick = nick;
        }, new() { SharedWith = first, Seed = seed });

    [Fact]
    public void A_line_with_a_colon_is_shown_once_and_whole_and_is_in_the_history_after_a_restart()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var chat = OpenChat(game);
        game.Type("chatInput", "meet at 12:30");
        game.Click("chat_send");
        // Lets the game run on after the send, so that a line added a second time would show up in
        // the exact one-element list below.
        game.Seconds(1);

        Assert.Equal(["meet at 12:30"], Bodies(chat.WorldChattingList));
        Assert.Single(game.Texts, text => text == "meet at 12:30");

        game.Restart();
        // The manager from before the restart is not reused; the list now has to be filled from
        // the history.
        chat = ChatOf(game);
        game.WaitUntil(() => chat.WorldChattingList.Count == 1);
        Assert.Equal(["meet at 12:30"], Bodies(chat.WorldChattingList));
        Assert.NotEqual("", chat.WorldChattingList[0].MessageId);
    }

    [Fact]
    public void The_fifty_first_line_drops_the_oldest_here_and_in_the_history()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var chat = OpenChat(game);
        for (var line = 1; line <= 51; line++)
        {
            chat.SendChatText($"line {line}");
            game.Step();
        }

        Assert.Equal(50, chat.WorldChattingList.Count);
        Assert.Equal("line 2", Bodies(chat.WorldChattingList).First());

        game.Restart();
        chat = ChatOf(game);
        // The wait is for exactly 50, so a history that returned all 51 lines would time out here.
        game.WaitUntil(() => chat.WorldChattingList.Count == 50);
        Assert.Equal(("line 2", "line 51"), (Bodies(chat.WorldChattingList).First(), Bodies(chat.WorldChattingList).Last()));
    }

    [Fact]
    public void Two_players_hear_each_other_and_a_reported_sender_is_silent_until_unblocked()
    {
        using var anna = GameDriver.SignedIn(Career.Mid);
        using var ben = Other(anna, "Ben", seed: 2);
        var benChat = ChatOf(ben);
        var annaChat = ChatOf(anna);

        benChat.SendChatText("hello anna");
        Until(() => Bodies(annaChat.WorldChattingList).Contains("hello anna"), anna, ben);
        var line = annaChat.WorldChattingList.Single();
        // A line carries its sender's player id as text, so the number is formatted with the
        // invariant culture before the comparison.
        Assert.Equal(ben.Server.Accounts.Read(ben.GuestId).Player.Id.ToString(CultureInfo.InvariantCulture), line.userIdx);

        anna.Click("ChatButton");
        // Ben's line is the only one in the list, so this button is the one on his line. The block
        // takes effect after the popup is confirmed and is kept by nick.
        anna.Click("BlockObj");
        anna.Click("PopupSystem/OK");
        anna.Step();
        Assert.Equal(["Ben"], annaChat.ChatBlockInfoData.blocks);

        // One report for one line.
        var heard = anna.Sounds.Count;
        anna.Click("BlockObj");
        Assert.Contains("에러음", anna.Sounds.Skip(heard));

        // A step waits for Ben's sends to be answered, by when the server has passed them to Anna's socket; a line that
        // Carol sends after that reaches Anna behind them, so once hers is shown, his have been read and passed over.
        using var carol = Other(anna, "Carol", seed: 3);
        var carolChat = ChatOf(carol);
        ben.Step();
        benChat.SendChatText("are you there");
        benChat.SendChatText("hello?");
        ben.Step();
        carol.Step();
        carolChat.SendChatText("after ben");
        Until(() => Bodies(annaChat.WorldChattingList).Contains("after ben"), anna, carol);

        Assert.DoesNotContain("are you there", Bodies(annaChat.WorldChattingList));
        Assert.DoesNotContain("hello?", Bodies(annaChat.WorldChattingList));

        anna.Click("chat_block");
        anna.Click("remove");
        Assert.Empty(annaChat.ChatBlockInfoData.blocks);
        // The preference is rewritten as soon as the last name is removed: an empty list is stored
        // as an empty array, and the key stays.
        Assert.Equal("""{"blocks":[]}""", PrefsUtil.GetString(ChatBlockInfoData.Key));
        benChat.SendChatText("back again");
        Until(() => Bodies(annaChat.WorldChattingList).Contains("back again"), anna, ben);
    }

    [Fact]
    public void A_stopped_chat_shows_the_overlay_and_comes_back_by_itself()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var chat = OpenChat(game);

        game.Server.SetChatOpen(false);
        Until(() => chat.IsDisconnectShown, game);
        Assert.True(game.IsShown("ChattingDisConnectPanel"));
        // Two more seconds with the server's chat still closed must not bring the connection back.
        game.Seconds(2);
        Assert.False(chat.IsConnected);

        game.Server.SetChatOpen(true);
        // Nothing is clicked between the reopening and this wait, so the reconnect has to come
        // from the chat itself, within five seconds.
        game.WaitUntil(() => chat.IsConnected && !chat.IsDisconnectShown, seconds: 5);
        Assert.False(game.IsShown("ChattingDisConnectPanel"));
    }

    [Fact]
    public void Guild_lines_reach_the_members_only_and_light_the_badge_of_a_closed_chat()
    {
        using var anna = new GameDriver();
        // Guild membership and nicks are written to the server before each sign-in, so the game
        // starts with them. Carl shares the server but joins no guild.
        anna.Server.Accounts.JoinGuild(anna.GuestId);
        anna.SignIn(Career.Mid);
        using var ben = new GameDriver(new() { SharedWith = anna, Seed = 2 });
        anna.Server.Accounts.Edit(ben.GuestId, account => account.Player.Nick = "Ben");
        anna.Server.Accounts.JoinGuild(ben.GuestId);
        ben.SignIn(Career.Mid);
        using var carl = new GameDriver(new() { SharedWith = anna, Seed = 3 });
        anna.Server.Accounts.Edit(carl.GuestId, account => account.Player.Nick = "Carl");
        carl.SignIn(Career.Mid);
        var (annaChat, benChat, carlChat) = (ChatOf(anna), ChatOf(ben), ChatOf(carl));

        anna.Click("ChatButton");
        anna.Click("chat_guild");
        // Tab 1 is the guild and tab 0 the world; a refused change of tab leaves the position at
        // 0, as Carl's case shows further down.
        Assert.Equal(1, annaChat.TapPosition);
        anna.Type("chatInput", "raid at nine");
        anna.Click("chat_send");
        Until(() => Bodies(benChat.GuildChattingList).Contains("raid at nine"), anna, ben, carl);

        Assert.Equal(["raid at nine"], Bodies(annaChat.GuildChattingList));
        Assert.Empty(annaChat.WorldChattingList);
        // Ben is stepped right before RedDotManager.Instance is read, so that the badge asked
        // about is his. His panel has not been opened yet, which is why the line lights it.
        ben.Step();
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RedDots.GuildChat));
        ben.Click("ChatButton");
        ben.Click("chat_guild");
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RedDots.GuildChat));

        carl.Click("ChatButton");
        carl.Click("chat_guild");
        Assert.Equal(0, carlChat.TapPosition);
        Assert.Empty(carlChat.GuildChattingList);
        Assert.Contains("You are not in a guild", carl.Texts);

        // Out of the guild, as the next reply would say: the panel drops the guild's lines and shows the world.
        anna.Step();
        var guild = DataManager.Instance.GuildUser!;
        var channel = guild.gchannel;
        guild.gchannel = "";
        // The membership is looked at when the panel opens, so it is closed and opened again to
        // make the change show.
        anna.Click("close");
        anna.Click("ChatButton");
        Assert.Equal(0, annaChat.TapPosition);
        Assert.Empty(annaChat.GuildChattingList);

        // Back in: the next line of any channel enters the guild's again and brings its history.
        guild.gchannel = channel;
        benChat.SendChatText("welcome back");
        // Waits for the older line, not for the new one: the guild list was emptied above, so
        // "raid at nine" can only return with the history.
        Until(() => Bodies(annaChat.GuildChattingList).Contains("raid at nine"), anna, ben);
    }

    [Fact]
    public void Nothing_is_sent_from_the_block_list()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var chat = OpenChat(game);
        // The text is typed before the block list opens, so Enter has something to send. The
        // direct call then tries the same without the input field.
        game.Type("chatInput", "hello");
        game.Click("chat_block");
        game.Key(EditKey.Enter);
        chat.SendChatText("hello");
        game.Seconds(1);

        Assert.True(chat.isShowPopupChatBlock);
        Assert.Empty(chat.WorldChattingList);
    }

    [Theory]
    [InlineData("blocked", "You cannot chat until 2099-01-01 00:00:00")]
    [InlineData("early", "Clear stage 8 to open this.")]
    [InlineData("unnamed", null)]
    public void A_refused_line_is_neither_sent_nor_kept_and_says_why(string why, string? toast)
    {
        // Stage 5 is seeded before sign-in, while the other two cases change the live account
        // afterwards.
        using var game = GameDriver.SignedIn(Career.Mid, data =>
        {
            if (why == "early") data.Account.maxstage = 5;
        });
        var chat = ChatOf(game);
        if (why == "blocked") DataManager.Instance.Account.chat_block_date = "2099-01-01 00:00:00";
        if (why == "unnamed") DataManager.Instance.Account.nick = "Guest#12";

        game.Click("ChatButton");
        if (why == "unnamed")
        {
            Assert.False(chat.IsPanelOpen);
            Assert.True(UIControlManager.Instance.Panels.IsShown(MainPanel.NickNamePannel));
            // An unnamed player is led to the nickname panel instead of the chat. There is no
            // toast to look for, which is why that case passes null and ends here.
            return;
        }

        // Only the blocked player gets as far as the input field; for "early" the press on
        // ChatButton is itself what gets refused.
        if (why == "blocked")
        {
            game.Type("chatInput", "hello");
            game.Click("chat_send");
        }

        game.Step();
        Assert.Contains(toast!, game.Texts);
        Assert.Empty(chat.WorldChattingList);
    }
}
