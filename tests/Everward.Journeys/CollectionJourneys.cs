/*
 * Checks how collection chains are registered, paid and totalled, using small tables in place of
 * the shipped collection rows. A journey signs in with chosen item levels or registered tiers,
 * opens the collection screen, presses a chain's register button and compares diamonds, texts,
 * CollectionRules totals and the number of SaveCollection requests. A chain is the set of rows
 * sharing one collectionCode, and its button registers one tier at a time, in order.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Collection;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class CollectionJourneys
{
    // One chain of two tiers whose second stats are empty, and a second chain that nobody has reached.
    static readonly DriverOptions Fixture = new()
    {
        Tables = GameTables.Shipped.With(GameTables.Parse(("CollectionInfoData", """
            index,collectionType,collectionCode,collectionList,collectionLv,completeStat,completeValue,sumCompleteStat,sumCompleteValue,sumMaxValue,titleIndex,reward,collectionName_ko,collectionName_en,collectionName_jp,collectionName_ch
            1,weapon,firstBlades,"w_item1,w_item2","5,5","atk,","100,0","atk,","100,0","350,0",2,1000,첫 칼날 I,First Blades I,最初の刃 I,初刃 I
            2,weapon,firstBlades,"w_item1,w_item2","10,10","atk,","250,0","atk,","350,0","350,0",2,3000,첫 칼날 II,First Blades II,最初の刃 II,初刃 II
            3,weapon,farBlades,"w_item3","900","hp,","5,0","hp,","5,0","5,0",3,9000,먼 칼날,Far Blades,遠い刃,遠刃
            """)).CollectionInfoData),
    };

    /// <summary>
    /// Read anew on each use, so that after a restart the assertions see the reloaded data.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Clears all registrations and sets both blades to one level. Tier one asks for level 5 and
    /// tier two for 10, so level 12 meets both and level 4 meets neither.
    /// </summary>
    static GameDriver WithBlades(int level) => GameDriver.SignedIn(Career.Mid, data =>
    {
        foreach (var owned in data.CollectionList) owned.Use = false;
        foreach (var gear in data.WeaponList.Where(gear => gear.Code is "w_item1" or "w_item2")) gear.Level = level;
    }, Fixture);

    [Fact]
    public void TwoTiersPayTheirDiaOnceEachAndAddUpUntilTheChainIsComplete()
    {
        using var game = WithBlades(level: 12);
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UICollection);
        Assert.True(game.IsShown("collection_tab_weapon/badge"));
        Assert.True(game.Shows("First Blades I"));
        // The 9000 belongs to the chain that needs level 900, so a reward is shown even when it is
        // out of reach.
        Assert.True(game.Shows("9000"), "a tier's diamonds are written out in full");

        game.Click("register-firstBlades");
        game.Step(3);
        Assert.Equal(dia + 1000, Data.Goods.Dia);
        Assert.True(game.Shows("First Blades II"));

        game.Click("register-firstBlades");
        game.Step(3);
        // The two rewards add up: 1000 for the first tier and 3000 for the second.
        Assert.Equal(dia + 4000, Data.Goods.Dia);
        Assert.True(game.Shows("First Blades II (MAX)"));
        // The total is 100 + 250 = 350, and the empty second stat of each row adds no entry.
        Assert.Equal([("atk", 350.0)], CollectionRules.Totals().Select(total => (total.stat, total.value)));
        Assert.False(game.IsShown("collection_tab_weapon/badge"));

        game.Seconds(0.3);
        game.Click("register-firstBlades");
        game.WaitForText("This collection is already complete.");
        // Three presses made two requests: the press on the complete chain is refused before
        // anything is sent.
        Assert.Equal(2, game.Http.Count("SaveCollection"));

        game.Restart();
        Assert.Equal(dia + 4000, Data.Goods.Dia);
        Assert.Equal([true, true, false], Data.CollectionList.Select(owned => owned.Use));
    }

    [Fact]
    public void AnItemBelowItsLevelRefusesAndChangesNothing()
    {
        using var game = WithBlades(level: 4);
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UICollection);
        game.Click("register-firstBlades");
        game.WaitForText("Every item must reach its required level.");

        Assert.Equal(dia, Data.Goods.Dia);
        // The refusal is made in the game, with no request to the server.
        Assert.Equal(0, game.Http.Count("SaveCollection"));
        Assert.Empty(CollectionRules.Totals());
    }

    [Fact]
    public void AChainRegisteredToTheEndShowsItsTitlesNameAndEachBonusOnALineOfItsOwn()
    {
        var tables = GameTables.Shipped.With(GameTables.Parse(("CollectionInfoData", """
            index,collectionType,collectionCode,collectionList,collectionLv,completeStat,completeValue,sumCompleteStat,sumCompleteValue,sumMaxValue,titleIndex,reward,collectionName_ko,collectionName_en,collectionName_jp,collectionName_ch
            20,weapon,blades,"w_item1","1","atk,criDmg","10,1","atk,criDmg","10,1","1500,12.5",20,9000,칼날,Blade Set,刃,刃
            21,weapon,blades,"w_item2","1","atk,criDmg","10,1","atk,criDmg","10,1","1500,12.5",20,12000,칼날 II,Blade Set II,刃 II,刃 II
            """)).CollectionInfoData);
        using var game = GameDriver.SignedIn(Career.Mid, data =>
        {
            // Both tiers are marked before sign-in, so the screen opens on a finished chain and no
            // reward is paid in this journey.
            foreach (var owned in data.CollectionList) owned.Use = owned.Index is 20 or 21;
        }, new() { Tables = tables });
        game.Open(MainPanel.UICollection);

        // The name comes from the row that titleIndex points to. Both rows say 20, so "Blade Set"
        // is shown and not "Blade Set II".
        Assert.True(game.Shows("Blade Set (MAX)"));
        // These figures are those of sumMaxValue, 1500 and 12.5; the rows' own sums are only 10
        // and 1.
        Assert.Contains("ATK 1,500\nCrit Damage 12.5%", game.Texts);
        // The reward shown for a finished chain is that of its last tier, written without a
        // separator.
        Assert.Contains("12000", game.Texts);
        game.Click("register-blades");
        game.WaitForText("This collection is already complete.");
    }
}
