/*
 * Pictures the settings tabs through Shot.Panel for a mid-career account. The alerts need
 * scrolling and the sleep screen opens from the main menu, so these two arrange themselves.
 */
using Everward.Dev.Accounts;
using Everward.Engine.Platform.Services;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class SettingsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Settings("settings-sound"),
        new("settings-alerts", game =>
        {
            game.SignIn(Career.Mid);
            game.Open(MainPanel.UISetting);
            game.Wheel("ScrollView", -20);
        }),
        Settings("settings-display", "setting_tabDisplay"),
        Settings("settings-account", "setting_tabAccount"),
        new("settings-sleep", game =>
        {
            game.SignIn(Career.Mid);
            // The battery is set before the sleep screen opens, so it is there to be read from the
            // start: 37.5% and charging.
            game.Battery.State = new BatteryState(0.375f, IsCharging: true);
            game.Click("AddButton");
            game.Click("menu_sleep");
        }),
    ];

    static Shot Settings(string name, params string[] clicks) => Shot.Panel(name, Career.Mid, MainPanel.UISetting, clicks);
}
