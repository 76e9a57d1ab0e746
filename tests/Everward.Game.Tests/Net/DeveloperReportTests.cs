/*
 * Starts three reports and expects one request: the first comes before the player has a nick, the
 * second is for a channel without settings, and the third goes out through Other.
 */
namespace Everward.Game.Tests.Net;

public class DeveloperReportTests() : NetFixture(settings => settings with
{
    Reports = new() { BaseAddress = settings.ServerUrl, Other = new() { BotToken = "1:secret", ChatId = "-7" } },
})
{
    [Fact]
    public void AReportGoesToItsOwnChannelOnceThePlayerHasAName()
    {
        // Drops the requests of the fixture's load, which Assert.Single would otherwise count.
        Game.Http.Clear();
        API.SendToETCTelegram("nameless");
        Data.Account.nick = "Ada";
        API.SendToIngameTelegram("channel not set");
        API.SendToETCTelegram("a & b");
        Game.Step(5);

        Assert.Equal("/bot1:secret/sendmessage", Assert.Single(Game.Http.Requests).Path);
    }
}
