/*
 * Pictures the main screen as a new, a mid-career and a late account see it. Each shot signs in,
 * then reaches its state by clicks or by calling the game's managers directly where no click is
 * used.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Dev.Shots;

sealed class MainScreenShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("main-new", game =>
        {
            game.SignIn(Career.New);
            game.Click("Menu");
            TutorialGuideManager.Instance.UpdateTutorialGuideVisibility("TutorialGuideStat", true);
        }),
        new("main-late", game =>
        {
            // The edit is handed to SignIn instead of being made afterwards, so it is part of the
            // account's setup.
            game.SignIn(Career.Late, data => data.TimeStoreList[0].QuestTime = "2027-01-06 14:00:00");
            game.Seconds(4);
            game.Click("Menu");
            game.Click("GetBox");
        }),
        new("main-notices", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("AddButton");
            UIControlManager.Instance.ViewContentOpen("OpenGuildMenu");
            // Both goods go in one call, so they share a single toast request.
            UIControlManager.Instance.ViewGetToast(
                [DBData.GoodsItem.Of(MoneyType.Dia, 300), DBData.GoodsItem.Of(MoneyType.Cube, 25)]);
        }),
        new("main-goods", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("GoodsSlot/plus");
        }),
    ];
}
