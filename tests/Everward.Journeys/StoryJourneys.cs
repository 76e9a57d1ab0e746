/*
 * Drives the opening story from the title touch to the battle scene, for a guest whose account has
 * not started. Both tests begin in NewPlayer: one taps line after line until scene 19 hands over
 * to the battle, the other checks the name shown and presses Skip.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Title;

namespace Everward.Journeys;

public class StoryJourneys
{
    /// <summary>How long the scenes without a line last, in order: 0, 1, 5, 6, 9, 10, 11, 12, 13 and 18.</summary>
    const double ActionSeconds = 0.1 + 2 + 6.6 + 2.9 + 2 + 3.5 + 4.1 + 1 + 1 + 1;

    /// <summary>
    /// The account is edited before Launch, so the game already finds it not started. The caller
    /// owns the returned driver and disposes it.
    /// </summary>
    static GameDriver NewPlayer(string nick = GameDriver.DefaultNickname)
    {
        var game = new GameDriver();
        game.RememberGuest(account => (account.Player.HasStarted, account.Player.Nick) = (false, nick));
        game.Launch();
        game.Click("TouchToStart");
        return game;
    }

    [Fact]
    public void Taps_finish_and_pass_the_lines_and_the_nineteenth_scene_starts_the_game()
    {
        using var game = NewPlayer();
        var story = game.Find<Story>("Story");
        game.WaitUntil(() => story.scene_number == 1);
        game.Click("StoryTap");
        Assert.Equal(1, story.scene_number);
        game.WaitUntil(() => story.scene_number == 2);

        // After 0.2 seconds the line is still being written, so the first tap only completes it
        // and the second moves on to scene 3.
        game.Seconds(0.2);
        game.Click("StoryTap");
        Assert.True(story.textCompleted);
        Assert.Equal("So you are the guardian of the Lantern Wood? Hand over the Star Stone.", game.TextOf("TalkText"));
        game.Click("StoryTap");
        Assert.Equal(3, story.scene_number);

        var lines = 0;
        game.WaitUntil(() =>
        {
            // Tapping only completed text makes each tap pass one line. Scene 2 is already behind,
            // which leaves 3, 4, 7, 8 and 14 to 17: the eight lines asserted below.
            if (story.scene_number < 18 && game.IsShown("TalkText") && story.textCompleted)
            {
                game.Click("StoryTap");
                lines++;
            }
            return GameManager.Instance.SceneType == SceneType.BattleScene;
        }, seconds: ActionSeconds + 30);
        Assert.True(lines >= 8);
        Assert.Equal(19, story.scene_number);
    }

    [Fact]
    public void A_nickname_with_a_mark_shows_the_stories_own_name_and_skip_starts_the_game()
    {
        using var game = NewPlayer("Guest#1234");
        Assert.False(game.Shows("Guest#1234"));
        Assert.True(game.Shows("Hero"));

        game.Click("Skip");
        game.WaitForScene(SceneType.BattleScene);
    }
}
