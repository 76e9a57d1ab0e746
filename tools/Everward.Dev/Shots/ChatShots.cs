using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Features.Social.Chat;

namespace Everward.Dev.Shots;

sealed class ChatShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("chat-strip", game => game.SignIn(Career.Mid)),
        new("chat-world", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("ChatButton");
            game.Type("chatInput", "meet at 12:30");
            game.Click("chat_send");
            game.WaitUntil(() => ChattingControlManager.Instance!.WorldChattingList.Count > 0);
        }),
    ];
}
