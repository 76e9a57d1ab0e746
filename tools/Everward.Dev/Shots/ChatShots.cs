/*
 * Drives the chat through its controls: typing, sending, blocking and losing the connection. The
 * row shot goes another way and adds hand-made messages to the screen, so that several line
 * layouts stand side by side without a server round trip.
 */
using Everward.Dev.Accounts;
using Everward.Engine.Widgets;
using Everward.Game.Features.Social.Chat;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Dev.Shots;

sealed class ChatShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("chat-strip", game => game.SignIn(Career.Mid)),
        new("chat-empty", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("ChatButton");
        }),
        new("chat-world", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("ChatButton");
            // The time in the text puts a colon inside the message, the same character that parts
            // name and text in the lines below.
            game.Type("chatInput", "meet at 12:30");
            game.Click("chat_send");
            // Sending does not fill the list at once, so the picture waits for the message to
            // arrive in it.
            game.WaitUntil(() => ChattingControlManager.Instance!.WorldChattingList.Count > 0);
        }),
        new("chat-rows", game =>
        {
            game.SignIn(Career.Mid);
            // The samples cover a player's line with six fields parted by bars, a system line, a
            // game master's line and the older layout with three fields.
            DBData.ChattingData[] lines =
            [
                new("91", "91|gold1|nametag3|costume_5|NightOwls|<color=#FFD100>[3위] MoonBlade </color>:anyone up for a raid at 9:30?", "world", "1"),
                new("91", ChatLines.System(91, Ui.Tr("Chatting_SystemMessage", "MoonBlade", Ui.Tr("dia"), "5,000")), "world", "2"),
                new("gm@everward", ChatLines.Gm("The server rests for an hour on Thursday."), "world", "3"),
                new("92", "silver2|costume_2|<color=#00F32E>[뉴비] Old Timer </color>:a line of an older layout", "world", "4"),
            ];
            var rows = lines.Select(line =>
            {
                // Rows are filled through SetItemData, so the raw line is parsed by the chat's own
                // code.
                var row = new ChattingItem();
                row.SetItemData(line);
                return row;
            });
            game.Screen.Add(Ui.Column(rows).Spaced(8).Wide(720).Padded(24).Skinned(BoxSkin.Well).At(Anchor.Center));
        }),
        new("chat-blocklist", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("ChatButton");
            game.Click("chat_block");
            game.Type("blockInput", "SpamKing");
            game.Click("chat_blockAdd");
            game.Type("blockInput", "gold seller");
            game.Click("chat_blockAdd");
        }),
        new("chat-disconnected", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("ChatButton");
            game.Server.SetChatOpen(false);
            // Closing the chat on the server shows in the game after a delay, hence the wait for
            // the notice.
            game.WaitUntil(() => ChattingControlManager.Instance!.IsDisconnectShown);
        }),
    ];
}
