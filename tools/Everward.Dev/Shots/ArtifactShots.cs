/*
 * Pictures the artifact panel for a mid and a late player, and its title tab, by passing career
 * and clicks on to Shot.Panel.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class ArtifactShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Artifacts("artifacts-list", Career.Mid),
        Artifacts("artifacts-late", Career.Late),
        Artifacts("artifacts-titles", Career.Mid, "title_tab"),
    ];

    static Shot Artifacts(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIArtifact, clicks);
}
