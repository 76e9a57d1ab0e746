/*
 * Pictures the epic box button and its settings window, which EpicBox opens from the main screen
 * before it makes the extra clicks.
 */
using Everward.Dev.Accounts;

namespace Everward.Dev.Shots;

sealed class EpicBoxShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("epicbox-button", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("EpicBoxButton");
            // A short run after the click catches the button's response while it is still under
            // way.
            game.Seconds(0.15);
        }),
        new("epicbox-empty", game => game.SignIn(Career.New)),
        EpicBox("epicbox-level", Career.Mid),
        EpicBox("epicbox-grand", Career.Late, "EpicBoxType3"),
        EpicBox("epicbox-rates", Career.Late, "RateButton2"),
    ];

    static Shot EpicBox(string name, Career career, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Click("EpicBoxSetting");
        foreach (var click in clicks) game.Click(click);
    });
}
