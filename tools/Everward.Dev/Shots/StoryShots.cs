/*
 * Plays a new player's story up to a chosen scene. Each entry gives AtScene a target scene and a
 * settle time, and its script starts the game, taps through the lines, then waits.
 */
using Everward.Game.Core.Title;

namespace Everward.Dev.Shots;

sealed class StoryShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        AtScene("story-leader", 2, settle: 3),
        AtScene("story-attack", 5, settle: 1.4),
        AtScene("story-stone", 11, settle: 4.4),
        AtScene("story-spirit", 14, settle: 3),
        AtScene("story-pig", 17, settle: 2) with { SettleSeconds = 0 },
    ];

    /// <summary>A new player's story at a scene, reached by tapping each line once it is typed out.</summary>
    static Shot AtScene(string name, int scene, double settle) => new(name, game =>
    {
        game.RememberGuest(account => account.Player.HasStarted = false);
        game.Launch();
        game.Click("TouchToStart");
        var story = game.Find<Story>("Story");
        game.WaitUntil(() =>
        {
            // Taps only a finished line that is on show; the scene is read again below, so a tap
            // that reaches the target ends the wait.
            if (story.scene_number < scene && story.textCompleted && game.IsShown("TalkText")) game.Click("StoryTap");
            return story.scene_number >= scene;
        }, seconds: 60);
        game.Seconds(settle);
    });
}
