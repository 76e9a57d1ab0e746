/*
 * Pictures the profile panel's tabs, each through Shot.Panel, which signs in the given account and
 * opens UIInfo; with no clicks, the tab shown is the one the panel opens on.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class ProfileShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Profile("profile-stats", Career.Mid),
        Profile("profile-attack", Career.Late, "info_statTab1"),
        Profile("profile-growth", Career.Late, "info_statTab3"),
        Profile("profile-nametags", Career.Mid, "info_tabNameTags"),
        Profile("profile-nametags-late", Career.Late, "info_tabNameTags", "nametag_grade1"),
    ];

    static Shot Profile(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIInfo, clicks);
}
