/*
 * Covers the two alchemy tabs that spend endless cores: buying an endless weapon once its
 * prerequisite gear is high enough, and exchanging cores for chasm dust. AtAlchemy signs in with
 * adjusted data and opens one tab; the tests then press buttons, read the goods and restart to
 * check what was kept.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Journeys.Dungeons;

public class EndlessJourneys
{
    /// <summary>The first endless weapon: 2000 endless cores, once four pieces of the 29th gear have reached level 300.</summary>
    const string Weapon = "w_item33";
    static readonly string[] Prerequisites = ["w_item29", "d_item29", "g_item29", "s_item29"];

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Looks through weapons, armor, gloves, shoes and orbs in turn and throws if no owned piece
    /// has the code.
    /// </summary>
    static GameData.Equip Piece(string code) =>
        Data.WeaponList.Concat(Data.ArmorList).Concat(Data.GlovesList).Concat(Data.ShoesList).Concat(Data.OrbList)
            .First(owned => owned.Code == code);

    static GameDriver AtAlchemy(string tab, Action<DataManager> adjust)
    {
        var game = GameDriver.SignedIn(Career.Late, adjust);
        game.Open(MainPanel.UIOrb);
        game.Click(tab);
        return game;
    }

    [Fact]
    public void APieceIsBoughtOnceItsGearStandsAtExactlyTheLevelAndThenShowsNoPrice()
    {
        using var game = AtAlchemy("alchemy_tabEndless", data =>
        {
            foreach (var code in Prerequisites) Piece(code).Level = 300;
            // Leaves one of the four pieces a single level short, which alone must hide the buy
            // button.
            Piece("d_item29").Level = 299;
            (Piece(Weapon).Use, Piece(Weapon).Count) = (false, 0);
            data.Goods.EndlessCoin = 2000;
        });
        Assert.False(game.IsShown($"buy-{Weapon}"));
        Assert.True(game.Shows("Lv.299/300"));

        // Level 300 itself is enough, and the open tab picks the change up without being reopened.
        Piece("d_item29").Level = 300;
        game.Click($"buy-{Weapon}");
        game.WaitUntil(() => game.Http.Count("SaveEndlessItem") == 1);

        Assert.Equal((true, 1, 0), (Piece(Weapon).Use, Piece(Weapon).Count, Data.Goods.EndlessCoin));
        Assert.True(game.Shows("--"));
        game.Restart();
        Assert.True(Piece(Weapon).Use);
    }

    [Fact]
    public void EachExchangeTurnsOnePriceIntoDustAndAQuickSecondPressIsThatSamePress()
    {
        using var game = AtAlchemy("alchemy_tabExchange", data => (data.Goods.EndlessCoin, data.Goods.ChasmDust) = (2500, 0));
        game.Click("exchange-endless_coin");
        // Comes at once after the first press, so it must not spend a second 1000 cores.
        game.Click("exchange-endless_coin");
        Assert.Equal((1500, 100), (Data.Goods.EndlessCoin, Data.Goods.ChasmDust));

        // A pause of 0.6 seconds makes the next press count as a new one.
        game.Seconds(0.6);
        game.Click("exchange-endless_coin");
        game.Seconds(0.6);
        // Only 500 cores remain, less than the price of 1000, so this press exchanges nothing.
        game.Click("exchange-endless_coin");
        Assert.Equal((500, 200), (Data.Goods.EndlessCoin, Data.Goods.ChasmDust));

        game.Restart();
        Assert.Equal((500, 200), (Data.Goods.EndlessCoin, Data.Goods.ChasmDust));
    }
}
