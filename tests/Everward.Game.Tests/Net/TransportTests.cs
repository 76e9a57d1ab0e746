/*
 * Replaces or delays the answers of the game's HTTP layer and checks how the client reacts: how
 * often it sends again, what it shows, and whether it stops, restarts or goes on. A test usually
 * sets Game.Http.Intercept or a one-time answer, sends a request through API, steps the game's
 * clock and then reads the recorded requests, the shown texts and the flags in Data. Interception
 * has to be in place before the request goes out. NetFixture supplies the game, the server and the
 * waiting helpers that the tests share.
 */
using System.Net;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.Net.State;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Tests.Net;

public class TransportTests : NetFixture
{
    [Theory]
    [InlineData(0, "NETWORK ERROR")]
    [InlineData(500, "[500] NETWORK TIMEOUT")]
    [InlineData(200, "NETWORK ERROR RESTART")]
    public void AFailingRequestIsSentFourTimesAndThenStopsTheGame(int status, string message)
    {
        // The game's clock is read at each attempt, so the waits below are measured in game time
        // and not in the time the test takes to run.
        var times = new List<DateTimeOffset>();
        Game.Http.Intercept = (_, _) =>
        {
            times.Add(Game.Clock.GetUtcNow());
            return status == 0
                ? throw new HttpRequestException()
                : Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent("<html>") });
        };

        AwaitFailure(API.SaveNameTag);

        // Each send time is paired with the next, so four sends give three waits.
        // Assert.Collection also fails when the number of waits is not three, which makes this the
        // check on the number of attempts as well.
        Assert.Collection(
            times.Zip(times.Skip(1), (earlier, later) => (later - earlier).TotalSeconds),
            wait => Assert.InRange(wait, 0.05, 0.12),
            wait => Assert.InRange(wait, 1.25, 1.32),
            wait => Assert.InRange(wait, 1.25, 1.32));
        Game.WaitForText(message);
        Assert.True(Data.isNetworkError);

        // The restart shows as a different Runtime object, so the old one is kept for comparison.
        // Interception ends first, so that the restarted game gets real answers.
        var broken = Game.Runtime;
        Game.Http.Intercept = null;
        Game.WaitUntil(() => Game.Runtime != broken, seconds: 21);
    }

    [Theory]
    [InlineData(0, null, "NETWORK TIMEOUT")]
    [InlineData(500, null, "NETWORK ERROR")]
    [InlineData(200, "999", "Refused")]
    public void TheErrorCallbackHearsACodeOnlyWhenTheServerNamedOne(int status, string? code, string message)
    {
        // Status 0 stands for a connection that throws and 500 for an answer without a usable
        // body. Only the last case returns a reply of the server's own, which is the one that can
        // carry a code.
        Game.Http.Intercept = (_, _) => status switch
        {
            0 => throw new HttpRequestException(),
            500 => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)),
            _ => Task.FromResult(Game.Reply(new DBData.BaseData { status = Api.Status.Fail, ecode = code!, msg = message })),
        };
        (string? Code, string Message)? heard = null;

        new SaveRequest(API, "ChageNameTag").With(RecordKinds.NameTag).OnError((c, m) => heard = (c, m)).Send(_ => { });
        Game.Seconds(4);

        // Comparing the whole pair also catches a callback that was never called, since heard
        // would still be null.
        Assert.Equal((code, message), heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARequestsLateIndicatorStaysAwayOnceAnyoneHasClosedTheIndicator(bool closedElsewhere, bool shows)
    {
        var held = new TaskCompletionSource();
        // The real send starts only when held is completed. ContinueWith yields a task inside a
        // task, and Unwrap makes the request wait for the inner one, the reply itself.
        Game.Http.Intercept = (_, send) => held.Task.ContinueWith(_ => send()).Unwrap();
        var answered = false;
        API.SaveNameTag(_ => answered = true);
        // These frames let the request get under way while its reply is held back, so the other
        // indicator opens and closes before the request's own is due.
        for (var frame = 0; frame < 30; frame++) Game.StepAtOnce();

        // An advertisement's own spinner, shown and closed while the request is still out.
        if (closedElsewhere)
        {
            UIManager.Instance.ShowIndicator();
            UIManager.Instance.CloseIndicator();
        }

        // With closedElsewhere false the request's indicator has appeared by the end of these
        // frames. With true it must still be absent, although the request is unanswered in both
        // cases.
        for (var frame = 0; frame < 90; frame++) Game.StepAtOnce();
        Assert.Equal(shows, UIManager.Instance.IsIndicatorShown);

        // Releasing the reply ends the request, and after that no indicator may remain in either
        // case.
        held.SetResult();
        Game.WaitUntil(() => answered, seconds: 5);
        Assert.False(UIManager.Instance.IsIndicatorShown);
    }

    [Fact]
    public void AReplyArrivesOnTheGameThreadInALaterFrameNeverInsideTheSend()
    {
        int? thread = null;
        API.Login(Auth.Guest, Game.GuestId, _ => thread = Environment.CurrentManagedThreadId);
        // Still null directly after the call, which proves that the callback did not run inside
        // Login.
        Assert.Null(thread);

        Game.WaitUntil(() => thread is not null, seconds: 5);
        // The test's thread is the one that steps the game, so equal ids mean that the callback
        // ran in a step and not on a pool thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("423", "", 1)]
    [InlineData("999", "Refused", 1)]
    [InlineData("999", "", 4)]
    public void ALoginRefusedInWordsIsToldOnceAndNotAskedAgain(string code, string message, int attempts)
    {
        // Only the login path is refused. Other requests pass through, so the count below depends
        // on the login alone.
        Game.Http.Intercept = (request, send) => request.Path == Api.Url.Login
            ? Task.FromResult(Game.Reply(new DBData.Login { status = Api.Status.Fail, ecode = code, msg = message }))
            : send();
        // Logins recorded before this point are subtracted later, so that only the attempts made
        // by this call are counted.
        var before = Game.Http.Requests.Count(request => request.Path == Api.Url.Login);

        API.Login(Auth.Guest, Game.GuestId, _ => Assert.Fail("The refused login was reported as a success."));
        Game.Seconds(2);

        Assert.Equal(attempts, Game.Http.Requests.Count(request => request.Path == Api.Url.Login) - before);
        // Code 423 has its own translated text, of which the first line is looked for. Otherwise
        // the server's message is expected, and without one the general error, which is also the
        // only case with four attempts.
        var words = code == "423" ? Ui.Tr("network_error_423").Split('\n')[0] : message.Length > 0 ? message : "NETWORK ERROR";
        Assert.True(Game.Shows(words));
    }

    [Fact]
    public void ALoginElsewhereEndsThisGame()
    {
        using var elsewhere = new HttpClient { BaseAddress = Game.Server.Address };
        // The same guest id with another uuid makes this a login from a second device. It goes
        // through a plain HttpClient, so the game under test learns of it only from the answer to
        // its next request.
        using var form = new FormUrlEncodedContent([new("userid", Game.GuestId), new("type", "guest"), new("uuid", "other")]);
        elsewhere.Send(new HttpRequestMessage(HttpMethod.Post, Api.Url.Login) { Content = form }).Dispose();

        AwaitFailure(done => API.SaveSystem(done, "SaveDataSycn"));

        Assert.Contains(Game.Texts, text => text.Contains("signed in elsewhere"));
        Game.WaitUntil(() => Game.HasQuit, seconds: 21);
    }

    [Theory]
    [InlineData("204", "", "The server returned no data.", false)]
    [InlineData("234", "", "This account is suspended until 5 March 2024.", true)]
    [InlineData("700", "", "The store has been restocked.", false)]
    [InlineData("504", "Taken", "Taken", false)]
    [InlineData("504", "", "NETWORK ERROR", true)]
    [InlineData("503", "Back at noon", "Back at noon", true)]
    [InlineData("", "", "NETWORK ERROR", true)]
    public void ARefusalIsShownAndIsFatalByItsCode(string code, string message, string shown, bool isFatal)
    {
        // The block date goes out with each case, but only the text for 234 is expected to show
        // it, as 5 March 2024.
        AnswerOnce(_ => true, new() { status = "fail", ecode = code, msg = message, block_date = "2024-03-05" });

        API.SaveNameTag(_ => Assert.Fail("A refusal was reported as a success."));

        Game.WaitForText(shown);
        // A shown message does not decide whether the game stops: 504 is fatal without a message
        // and not with one, while 503 is fatal even with its message.
        Assert.Equal(isFatal, Data.isNetworkError);
        Assert.False(Data.isNetworkConnect);
    }

    [Fact]
    public void ARefusedVersionStopsTheReply()
    {
        // The server's version is changed after the sign-in, so the mismatch first meets the game
        // in the reply to the next request.
        Game.Server.Settings.Version = "9.9.9";

        API.SaveNameTag(_ => Assert.Fail("An outdated game went on."));

        Game.Seconds(1);
        Assert.Equal("9.9.9", Data.server_Version);
        Assert.Contains(Game.Texts, text => text == "Update");
    }

    [Fact]
    public void ALoginIsTriedAgainAtOnce()
    {
        var failures = 3;
        Game.Http.Clear();
        // The counter is tested before it is lowered: 3, 2 and 1 throw, and at 0 the fourth
        // attempt is really sent.
        Game.Http.Intercept = (_, send) => failures-- > 0 ? throw new HttpRequestException() : send();

        Login();

        Assert.Equal(4, Game.Http.Requests.Count);
        // The attempts must share one uuid. A new one on each try would look to the server like
        // another device.
        Assert.Single(Game.Http.Requests.DistinctBy(request => request.Form["uuid"]));
        Assert.False(Data.isNetworkError);
    }

    [Fact]
    public void ASaveThatCannotBeEncodedIsNotSent()
    {
        Game.Http.Clear();
        // NaN is a double without a JSON number, so the save fails while its data is being
        // encoded, before any request is made.
        Data.Goods.Gold = double.NaN;

        AwaitFailure(API.SaveSpiritCoinPayback);

        Assert.Empty(Game.Http.Requests);
    }

    [Fact]
    public void AnOlderResetDateIsTakenOnlyTheFourthTimeAndAnOlderClockNever()
    {
        var (resetDate, time) = (Data.refreshDate, Data.sTime);
        const string Older = "2027-01-08 09:00:00";
        for (var reply = 1; reply <= 4; reply++)
        {
            // Checked before each reply, so the passes cover the date after none, one, two and
            // three older replies. The effect of the fourth is seen only after the loop.
            Assert.Equal(resetDate, Data.refreshDate);
            AnswerOnce(_ => true, new() { status = Api.Status.Success, refreshdate = Older, stime = Older });
            Await(API.LoadTime);
        }

        // The fourth older reset date has been taken over, while the clock still has the value
        // read at the start.
        Assert.Equal((Older, time), (Data.refreshDate, Data.sTime));
    }

    [Fact]
    public void AReplyThatAsksForAReloadStartsTheReSave()
    {
        var counter = Data.serverTime;
        AnswerOnce(_ => true, new DBData.BaseData { status = Api.Status.Success, reload = "true" });

        Await(API.LoadTime);

        Assert.Contains("artifact", Sent("ReSaveDataSycn").Texts.Keys);
        // The counter is compared with its value before the call, so the 11 covers the time
        // request together with the re-save that its reply set off.
        Assert.Equal(counter + 11, Data.serverTime);
    }

    [Fact]
    public void NoReportLeavesTheMachineUnlessAChannelIsSet()
    {
        Data.Account.nick = "Ada";
        Game.Http.Clear();

        API.SendToIngameTelegram("report");
        Game.Step(5);

        Assert.Empty(Game.Http.Requests);
    }
}
