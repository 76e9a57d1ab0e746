/*
 * Pictures the stage view, the boss failure panel and the offline reward. Stages signs in and
 * opens the view by its menu button; the last two are raised directly, without playing up to them.
 */
using Everward.Dev.Accounts;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Tick;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;

namespace Everward.Dev.Shots;

sealed class StageShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Stages("stages-current"),
        Stages("stages-ahead", "next"),
        new("stages-earlier", game =>
        {
            // Borrows only the arranging step of another shot, so the empty name is never used.
            Stages("", []).Arrange(game);
            // The number can be read only after sign-in; on stage 120 this clicks stage-118.
            game.Click($"stage-{DataManager.Instance.Account.stage - 2}");
        }),
        new("stages-bossfail", game =>
        {
            game.SignIn(Career.Mid);
            UIControlManager.Instance.ToggleUIElement(MainPanel.UIBossFail);
        }),
        new("stages-offline", game =>
        {
            game.SignIn(Career.Mid);
            EventBus.Publish(TickEvent.OfflineReward, 101);
        }),
    ];

    static Shot Stages(string name, params string[] clicks) => new(name, game =>
    {
        game.SignIn(Career.Mid);
        game.Click(MenuButtons.NameOf(MainPanel.UIStageView));
        foreach (var click in clicks) game.Click(click);
    });
}
