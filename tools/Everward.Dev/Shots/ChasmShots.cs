using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class ChasmShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("chasm", game =>
        {
            game.SignIn(Career.Late);
            game.Open(MainPanel.UIChasm);
        }),
        new("chasm-help", game =>
        {
            game.SignIn(Career.Late);
            game.Open(MainPanel.UIChasm);
            game.Click("help");
        }),
        Alchemy("alchemy-endless", "alchemy_tabEndless"),
        Alchemy("alchemy-exchange", "alchemy_tabExchange"),
    ];

    static Shot Alchemy(string name, string tab) => new(name, game =>
    {
        game.SignIn(Career.Late);
        game.Open(MainPanel.UIOrb);
        game.Click(tab);
    });
}
