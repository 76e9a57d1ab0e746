/*
 * Opens the ranking screen in driven games and checks its tabs, its caching, its sharing between
 * players and the gate on the arena tab. OpenRanking brings up the panel and waits for the
 * player's own row, so the rank data in DataManager can be read afterwards. Loads counts the
 * ranking requests, which tells a fresh load from a reused one.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Social.Ranking;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class RankingJourneys
{
    /// <summary>
    /// Waiting for "myRank" matters: the ranks arrive by request, and a test reading them sooner
    /// could find nothing.
    /// </summary>
    static UIElement_Ranking OpenRanking(GameDriver game)
    {
        game.Open(MainPanel.UIRanking);
        game.WaitUntil(() => game.IsShown("myRank"));
        return (UIElement_Ranking)UIControlManager.Instance.Panels.Built(MainPanel.UIRanking)!;
    }

    static int Loads(GameDriver game) => game.Http.Requests.Count(request => request.Path == "/api/rank.php");

    [Fact]
    public void The_three_tabs_show_the_podium_and_the_own_place_and_load_once_in_ten_minutes()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        var screen = OpenRanking(game);
        var ranks = DataManager.Instance.MyRank!;

        // The late account leads the stages; the computer players fill the rest.
        Assert.Equal("1", ranks.stage);
        Assert.Contains("Marigold", game.TextOf("Rank1Panel"));
        // The place text stays empty for the first three, who stand on the podium; the arena check
        // below follows the same rule.
        Assert.Equal("", game.TextOf("rankTxt"));
        Assert.Contains($"Stage {ranks.stage_max}", game.TextOf("myRank"));
        Assert.True(game.IsShown("RankdRewardBtnObj"));

        game.Click("ranking_tabWorldBoss");
        Assert.Equal(1, screen.TapPosition);
        Assert.All(new[] { "Rank1Panel", "Rank2Panel", "Rank3Panel" }, panel => Assert.True(game.IsShown(panel)));

        game.Click("RankdRewardBtnObj");
        Assert.True(game.IsShown("RankdRewardObj"));
        // Leaving the tab with the reward list open must close the list as well as hide its
        // button.
        game.Click("ranking_tabPvp");
        Assert.False(game.IsShown("RankdRewardBtnObj"));
        Assert.False(game.IsShown("RankdRewardObj"));
        Assert.Equal(ranks.pvp is "1" or "2" or "3" ? "" : $"Rank {ranks.pvp}", game.TextOf("rankTxt"));
        Assert.Contains(DataManager.Instance.PvpRank[0].nick, game.TextOf("Rank1Panel"));

        // Coming back restores the button but not the list.
        game.Click("ranking_tabStage");
        Assert.True(game.IsShown("RankdRewardBtnObj"));
        Assert.False(game.IsShown("RankdRewardObj"));

        game.Click("back");
        // A minute later the first load is still used; with 600 seconds more, 660 have passed and
        // the next opening loads again.
        game.Seconds(60);
        OpenRanking(game);
        Assert.Equal(1, Loads(game));
        game.Click("back");
        game.Seconds(600);
        OpenRanking(game);
        Assert.Equal(2, Loads(game));
    }

    [Fact]
    public void A_second_player_on_the_same_server_sees_the_first_in_the_ranking()
    {
        using var first = GameDriver.SignedIn(Career.Late);
        // SharedWith puts both players on one server, and the second gets its own seed and
        // nickname to be told apart.
        using var second = GameDriver.SignedIn(account =>
        {
            SeededAccount.Write(account, Career.Mid, GameTables.Shipped, null);
            account.Player.Nick = "Ben";
        }, new() { SharedWith = first, Seed = 2 });

        OpenRanking(second);
        Assert.Contains("Marigold", second.TextOf("Rank1Panel"));
        Assert.NotEqual("1", DataManager.Instance.MyRank!.stage);
        Assert.Contains("Ben", second.TextOf("myRank"));
    }

    [Fact]
    public void The_arena_tab_waits_for_its_stage()
    {
        // Lowering the highest stage to 10 keeps the arena shut for an otherwise advanced account.
        using var game = GameDriver.SignedIn(Career.Mid, data => data.Account.maxstage = 10);
        OpenRanking(game);
        // Sounds before the press are skipped, so the error heard must come from the refused tab.
        var heard = game.Sounds.Count;

        game.Click("ranking_tabPvp");
        Assert.Equal(0, ((UIElement_Ranking)UIControlManager.Instance.Panels.Built(MainPanel.UIRanking)!).TapPosition);
        Assert.Contains("에러음", game.Sounds.Skip(heard));
    }
}
