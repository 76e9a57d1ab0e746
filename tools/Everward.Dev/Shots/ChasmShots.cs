/*
 * Pictures the chasm panel at several levels and two tabs of the orb panel, where the levels are
 * set during sign-in so that the panel opens on them.
 */
using Everward.Dev.Accounts;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class ChasmShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.Panel("chasm", Career.Late, MainPanel.UIChasm),
        Shot.Panel("chasm-help", Career.Late, MainPanel.UIChasm, "help"),
        Chasm("chasm-levelup", data => Levels(data, 3, 40, 40, 20, 0)),
        Chasm("chasm-top", data => Levels(data, 150, 1510, 1510, 900, 0)),
        Alchemy("alchemy-endless", "alchemy_tabEndless"),
        Alchemy("alchemy-exchange", "alchemy_tabExchange"),
    ];

    static Shot Chasm(string name, Action<DataManager> adjust) => new(name, game =>
    {
        game.SignIn(Career.Late, adjust);
        game.Open(MainPanel.UIChasm);
    });

    /// <summary>
    /// Stats fill the codes from chasm1 upwards: (3, 40, 40, 20, 0) sets chasmUp to 3, chasm1 and
    /// chasm2 to 40, chasm3 to 20 and chasm4 to 0. The artifacts must exist already, as First
    /// throws otherwise.
    /// </summary>
    static void Levels(DataManager data, int chasm, params int[] stats)
    {
        data.ArtifactList.First(owned => owned.Code == "chasmUp").Level = chasm;
        foreach (var (i, level) in stats.Index()) data.ArtifactList.First(owned => owned.Code == $"chasm{i + 1}").Level = level;
    }

    static Shot Alchemy(string name, string tab) => new(name, game =>
    {
        game.SignIn(Career.Late);
        game.Open(MainPanel.UIOrb);
        game.Click(tab);
    });
}
