/*
 * Takes a new player through the inventory and the equipment popup: levelling, breaking through,
 * merging, dismantling, endless levels and wearing. AtTheInventory signs in with adjusted data,
 * opens the inventory and makes the given clicks, using tables with small round costs so that
 * results can be worked out by hand. Tests then act through the buttons, listen for the notices
 * that screens rely on, and often restart to compare with what was saved. Setting
 * Data.isNetworkConnect stands for a save in flight, during which changes must be refused.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class EquipmentJourneys
{
    /// <summary>
    /// A level costs 10 stones plus 1 for each level already held, an endless level a flat 10
    /// coins, and a dismantled copy pays 150. Only w_item1 has a breakthrough row: a single step
    /// that takes two d_item1, the first entry of the armour list.
    /// </summary>
    static readonly GameTables Tables = GameTables.Shipped.With(
        GearFixture.Constants,
        new EquipInfoData([.. GameTables.Shipped.EquipInfoData.Select(row =>
            row with { limitLv = 30, upgradeCost = 10, upgradeAddCost = 1, dismissCount = 150, endlessCost = 10 })]),
        new EquipLimitInfoData([new() { equipCode = "w_item1", limitCount = 1, material = ["d_item1"], materialCount = [2] }]));

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// The ten levels up to the wall cost 10 + 11 + ... + 19 = 145 stones. Breaking through then
    /// takes two of the three armours and gives level 11 without further stones.
    /// </summary>
    [Fact]
    public void AHoldStopsAtTheWallAndMaterialsOfAnotherKindBreakThroughIt()
    {
        using var game = AtTheInventory(data => (data.Goods.Stone, data.ArmorList[0].Count) = (1000, 3), "w_item1");
        game.Hold("text_levelup", 1.5);
        Assert.True(game.Shows(Ui.Tr("equip_breakthrough2")));
        game.Seconds(1.5);
        // The whole hold is saved by one request, not by one for each level.
        Assert.Equal(1, game.Http.Count("UpgradeEquip"));

        game.Confirm("equip_breakthroughButton");
        Assert.Contains("Lv.11", game.TextOf("UIEquipInfo/LevelText"));
        Assert.EndsWith("/20", game.TextOf("UIEquipInfo/LevelText"));
        game.Restart();
        Assert.Equal((11, 1, 1000 - 145), (Data.WeaponList[0].Level, Data.ArmorList[0].Count, Data.Goods.Stone));
    }

    [Fact]
    public void LevelsAndBreakthroughsTellTheScreensAndAWallWithNoStepLeftIsTheTop()
    {
        using var game = AtTheInventory(data => (data.Goods.Stone, data.ArmorList[0].Count) = (1000, 2), "w_item1");
        var heard = GearFixture.Listen(game);
        // The spent stones are told at once, but the weapon only after its save, which waits for a
        // pause in the clicks.
        game.Click("text_levelup");
        Assert.Equal(["GoodsDetail Stone False"], heard);
        game.Seconds(1.5);
        Assert.Equal(["GoodsDetail Stone False", "Equip weapon"], heard);

        // A save in flight is told after the question, when it is answered.
        (Data.WeaponList[0].Level, Data.isNetworkConnect) = (10, true);
        heard.Clear();
        game.Confirm("equip_breakthroughButton");
        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Data.isNetworkConnect = false;
        game.Confirm("equip_breakthroughButton");
        Assert.Equal(11, Data.WeaponList[0].Level);
        // The refused attempt told nothing, and the breakthrough tells only the weapon because it
        // spends no stones.
        Assert.Equal(["Equip weapon"], heard);

        // The table has no second breakthrough of this sword.
        Data.WeaponList[0].Level = 20;
        // A plain click, not Confirm, because at the top no question may come up.
        game.Click("equip_breakthroughButton");
        Assert.True(game.Shows(Ui.Tr("default_maxlevel")));
        Assert.False(game.IsShown("PopupSystem/OK"));

        // An orb's code is for the orb screen, and leaves the popup open.
        EventBus.Publish(NotifyInfo.Equip, "o_item1");
        game.Step();
        Assert.True(game.IsShown("UIEquipInfo"));
        // Level 20 was written only into the running game and the refused press saved nothing, so
        // the restart brings back 11.
        game.Restart();
        Assert.Equal((11, 0), (Data.WeaponList[0].Level, Data.ArmorList[0].Count));
    }

    /// <summary>
    /// A level is normally saved a moment after the click. The tab is changed before that, so the
    /// pending level has to be saved by the change or the restart would lose it. Ten stones pay for
    /// exactly one level.
    /// </summary>
    [Fact]
    public void LevelsAreSavedBeforeTheTabChanges()
    {
        using var game = AtTheInventory(data => (data.Goods.Stone, data.WeaponList[28].Use) = (10, true), "w_item29");
        game.Click("text_levelup");
        game.Click("equip_tabAbility");
        game.Restart();
        Assert.Equal((1, 0), (Data.WeaponList[28].Level, Data.Goods.Stone));
    }

    /// <summary>
    /// Four copies make one of the next item, and the new ones count in the next merge. Ten leave 2
    /// and make 2; 3 + 2 = 5 leave 1 and make 1; so the counts end at 2, 1, 1.
    /// </summary>
    [Fact]
    public void MergingAllCascadesAndWearingTheBestChangesSwordAndPower()
    {
        using var game = AtTheInventory(data => (data.WeaponList[0].Count, data.WeaponList[1].Count) = (10, 3));
        game.Confirm("equip_synthesizeAll");
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RedDots.Inventory));
        // Power and sword are read after the merge and before wearing, so the change below is due
        // to wearing alone.
        var (power, sword) = (Data.PowerValue, Sword());
        game.Click("equip_wearBest");
        game.Seconds(1);

        Assert.True(Data.PowerValue > power);
        Assert.NotEqual(sword, Sword());
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RedDots.Inventory));
        game.Restart();
        Assert.Equal([2, 1, 1], Data.WeaponList.Take(3).Select(weapon => weapon.Count));
        Assert.Equal("w_item3", Assert.Single(Data.WeaponList, weapon => weapon.Own).Code);

        // Reads the skin on the player in the scene, so the test sees the sword actually shown and
        // not only the one recorded as worn.
        static string Sword() => GameManager.Instance.Player!.AniController.Skin.Skins[0];
    }

    [Fact]
    public void ThePopupMergesTheChosenNumberOrEverythingUpToItsItem()
    {
        using var game = AtTheInventory(data => (data.WeaponList[0].Count, data.WeaponList[1].Count) = (13, 8), "w_item1");
        game.Click("equip_tabSynthesis");
        // The number starts at the most that can be made, 13 / 4 = 3, and one press makes it 2.
        // That uses 8 copies: 13 - 8 = 5 are left and the next item has 8 + 2 = 10.
        game.Click("minus");
        game.Click("equip_synthesize");
        Assert.Equal([5, 10, 0], Data.WeaponList.Take(3).Select(weapon => weapon.Count));

        // Merging up to this item turns its 5 copies into one more of the next and leaves 1. The
        // 11 of the next item are not merged further, though they would be enough.
        game.Confirm("equip_synthesizeUpTo");
        game.Restart();
        Assert.Equal([1, 11, 0], Data.WeaponList.Take(3).Select(weapon => weapon.Count));
    }

    /// <summary>
    /// Three copies at 150 give 450 coins, and at 10 coins a level these buy exactly 45 endless
    /// levels for another weapon.
    /// </summary>
    [Fact]
    public void DismantledCopiesPayForEndlessLevels()
    {
        using var game = AtTheInventory(data =>
        {
            (data.WeaponList[28].Use, data.WeaponList[28].Count) = (true, 3);
            data.WeaponList[32].Use = true;
        }, "w_item29", "equip_tabDismantle");
        game.Hold("UIEquipInfo/plus", 1);
        game.Confirm("equip_dismantle");
        Assert.Equal(450, Data.Goods.EndlessCoin);

        // Tapping another item in the list moves the open popup to it, and the popup shows its
        // level-up button again.
        game.Click("w_item33");
        Assert.True(game.IsShown("text_levelup"));
        game.Click("equip_tabEndless");
        game.Hold("equip_endlessUpgrade", 3.2);
        game.Click("UIInventory/close");
        Assert.False(game.IsShown("UIEquipInfo"));
        game.Restart();
        Assert.Equal((0, 45, 0), (Data.WeaponList[28].Count, Data.WeaponList[32].Sublevel, Data.Goods.EndlessCoin));
    }

    /// <summary>
    /// The weapon's skin entry is marked as a costume. Wearing another sword must change the worn
    /// item but leave that entry's skin name as it was.
    /// </summary>
    [Fact]
    public void NothingIsWornDuringASaveAndAWornWeaponIsToldWhileACostumeStaysInHand()
    {
        using var game = AtTheInventory(data =>
        {
            data.WeaponList[1].Use = true;
            data.UseSkinList.First(skin => skin.part == "weapon").is_costume = true;
        }, "w_item2");
        Data.isNetworkConnect = true;
        game.Click("equip_wear");
        Assert.Equal("w_item1", GearKind.Weapon.Worn!.Code);

        Data.isNetworkConnect = false;
        game.Seconds(0.3);
        // Listening starts after the refused press, so the single notice belongs to the press that
        // worked.
        var heard = GearFixture.ListenToEquip(game);
        game.Click("equip_wear");
        Assert.Equal(["weapon"], heard);
        game.Restart();
        Assert.Equal("w_item2", GearKind.Weapon.Worn!.Code);
        Assert.Equal("w_item1", Data.UseSkinList.First(skin => skin.part == "weapon").skin_name);
    }

    [Fact]
    public void ThePopupChoosesAnewWhenItsItemChangesAndItsCloseButtonTellsTheLists()
    {
        using var game = AtTheInventory(data =>
        {
            foreach (var weapon in data.WeaponList.Skip(28).Take(2)) (weapon.Use, weapon.Count) = (true, 20);
        }, "w_item29", "equip_tabDismantle");

        // Another item shown during a hold ends it.
        var frames = 0;
        // Switches the item from inside the hold, at the fiftieth step. The handler enters the
        // runtime itself before it touches the game's managers, and the exact comparison makes it
        // act once.
        game.Stepped += () =>
        {
            if (++frames != 50) return;
            using (game.Runtime.Enter()) UIControlManager.Instance.ShowEquipInfo("weapon", "w_item30");
        };
        game.Hold("UIEquipInfo/plus", 1.5);
        // Zero means two things held: the number chosen for the old item was dropped, and the rest
        // of the hold added nothing to the new one.
        Assert.Equal(0, Chosen(game));

        // Wearing the best from the list is a change of the item on show.
        game.Click("UIEquipInfo/plus");
        game.Click("UIEquipInfo/plus");
        game.Click("equip_wearBest");
        Assert.Equal(0, Chosen(game));

        // The close button must tell the lists and also clear the selection mark, or a cell would
        // stay marked with no popup open.
        var heard = GearFixture.ListenToEquip(game);
        game.Click("UIEquipInfo/close");
        Assert.Equal(["close"], heard);
        Assert.DoesNotContain(Data.WeaponList, weapon => weapon.Selected);

        // Takes the first stepper on show in the popup, entering the runtime to read it.
        static long Chosen(GameDriver game)
        {
            using var scope = game.Runtime.Enter();
            return game.Find("UIEquipInfo").ShownTree().OfType<Stepper>().First().Value;
        }
    }

    /// <summary>
    /// Merging a chosen number acts at once, while the other two buttons ask first. For those the
    /// wait message comes only after the answer, and in either case no copy may be used up during
    /// the save.
    /// </summary>
    [Theory]
    [InlineData("equip_tabSynthesis", "equip_synthesize", false)]
    [InlineData("equip_tabSynthesis", "equip_synthesizeUpTo", true)]
    [InlineData("equip_tabDismantle", "equip_dismantle", true)]
    public void ThePopupsCopiesAskFirstDuringASaveAndTellTheirKindOnceWhenSaved(string tab, string button, bool asks)
    {
        using var game = AtTheInventory(data =>
        {
            foreach (var weapon in data.WeaponList.Skip(27).Take(2)) (weapon.Use, weapon.Count) = (true, 8);
        }, "w_item29", tab, "UIEquipInfo/plus");
        Data.isNetworkConnect = true;
        game.Click(button);
        Assert.Equal(asks, game.IsShown("PopupSystem/OK"));
        if (asks) game.Click("PopupSystem/OK");
        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Assert.Equal(8, Data.WeaponList[28].Count);

        Data.isNetworkConnect = false;
        game.Seconds(1.2);
        // Added after the refused attempt, so exactly one notice is expected from the attempt that
        // is saved.
        var heard = GearFixture.ListenToEquip(game);
        if (asks) game.Confirm(button);
        else game.Click(button);
        Assert.True(Data.WeaponList[28].Count < 8);
        Assert.Equal(["weapon"], heard);
    }

    /// <summary>
    /// The cases sit on both sides of a change: circle 0 gives way to circle 1 at 100, and comes
    /// back beside the other seven at 801. The comparison also fixes the order of the circles.
    /// </summary>
    [Theory]
    [InlineData(99, new[] { 0 })]
    [InlineData(100, new[] { 1 })]
    [InlineData(800, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(801, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void MagicCirclesFollowTheEndlessLevel(int level, int[] circles) => Assert.Equal(circles, MagicCircles.ShownAt(level));

    /// <summary>
    /// The question is answered by hand instead of with Confirm, so that the test can look between
    /// the question and the answer, where the wait message must not be shown yet.
    /// </summary>
    [Fact]
    public void SynthesizingAllDuringASaveAsksFirstAndThenSaysToWait()
    {
        using var game = AtTheInventory(data => data.WeaponList[0].Count = 8);
        Data.isNetworkConnect = true;
        game.Click("equip_synthesizeAll");
        Assert.False(game.Shows(Ui.Tr("network_syncWait")));
        game.Click("PopupSystem/OK");
        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Assert.Equal(8, Data.WeaponList[0].Count);
    }

    /// <summary>
    /// The progress stays null even at nine copies, where a merge is possible. After merging all, 3
    /// is too few and stays, while 9 leaves 1 and makes 2 of the next item.
    /// </summary>
    [Fact]
    public void CellsCountTheirCopiesAsPlainNumbersAndTopItemsCountNone()
    {
        using (var game = AtTheInventory(data => (data.WeaponList[0].Count, data.WeaponList[1].Count) = (3, 9)))
        {
            // Enough copies to merge change nothing in how they are counted.
            Assert.Equal(("3", "9", null), (Cell(game, "w_item1").Count, Cell(game, "w_item2").Count, Cell(game, "w_item1").Progress));
            // The worn mark and the tier share the corner.
            var worn = Cell(game, "w_item1");
            Assert.True(worn.IsEquipped);
            Assert.Contains(worn.Tier, worn.Descendants().OfType<Label>().Select(label => label.Text));
            game.Confirm("equip_synthesizeAll");
            Assert.Equal(("3", "1", "2"), (Cell(game, "w_item1").Count, Cell(game, "w_item2").Count, Cell(game, "w_item3").Count));
        }

        using (var game = AtTheInventory(data =>
               {
                   (data.WeaponList[29].Use, data.WeaponList[29].Count, data.WeaponList[29].Sublevel) = (true, 2, 15);
                   (data.WeaponList[32].Use, data.WeaponList[32].Count, data.WeaponList[32].Sublevel) = (true, 1, 5);
               }))
        {
            // The endless level is shown as a percentage of 0.1 a level, so 15 reads 1.5% and 5
            // reads 0.5%. The top item shows an empty count although one copy is held.
            Assert.Equal(("2", "1.5%"), (Cell(game, "w_item30").Count, Cell(game, "w_item30").Sublevel));
            Assert.Equal(("", "0.5%"), (Cell(game, "w_item33").Count, Cell(game, "w_item33").Sublevel));
        }

        static ItemCell Cell(GameDriver game, string code)
        {
            // One step lets the cells take up the latest data before they are read.
            game.Step();
            return game.Find<ItemCell>($"UIInventory/{code}");
        }
    }

    /// <summary>
    /// Tapping an item opens the popup, tapping another moves it there, and tapping the shown one
    /// again closes it and clears the mark.
    /// </summary>
    [Fact]
    public void TapsAndSavedLevelsAreToldByTheirKind()
    {
        using var game = AtTheInventory(data =>
        {
            (data.WeaponList[25].Use, data.WeaponList[28].Use) = (true, true);
            (data.WeaponList[32].Use, data.Goods.EndlessCoin) = (true, 100);
        });
        var heard = GearFixture.ListenToEquip(game);
        (string Tap, bool Shown, string? Selected)[] taps =
        [
            ("w_item26", true, "w_item26"),
            ("w_item29", true, "w_item29"),
            ("w_item29", false, null),
        ];
        foreach (var (tap, shown, selected) in taps)
        {
            game.Click($"UIInventory/{tap}");
            game.Step(3);
            // SingleOrDefault throws if two weapons are marked, so this also checks that the old
            // mark goes when a new one is set.
            Assert.Equal((shown, selected), (game.IsShown("UIEquipInfo"), Data.WeaponList.SingleOrDefault(weapon => weapon.Selected)?.Code));
            Assert.Equal("weapon", heard[^1]);
        }

        game.Click("UIInventory/w_item33");
        game.Click("equip_tabEndless");
        heard.Clear();
        // The click itself takes 0.2 s; the save goes a second after the release, and its answer is told.
        game.Click("equip_endlessUpgrade");
        game.Seconds(0.7);
        // About 0.9 seconds after the press began nothing has been sent or told; 0.2 seconds later
        // both have happened, once each.
        Assert.Equal((0, 0), (heard.Count, game.Http.Count("UpgradeEquip")));
        game.Seconds(0.2);
        Assert.Equal(1, game.Http.Count("UpgradeEquip"));
        Assert.Equal(["weapon"], heard);
    }

    /// <summary>A tab switch also drops every mark, as its popup closes; the actions on a kind keep them.</summary>
    [Theory]
    [InlineData("equip_boxes", true, "gachaItem")]
    [InlineData("equip_shoes", true, "shoes")]
    [InlineData("equip_synthesizeAll", false, "weapon")]
    [InlineData("equip_wearBest", false, "weapon", "change")]
    public void TheInventoryTellsWhichListChanged(string button, bool dropsMarks, params string[] heard)
    {
        using var game = AtTheInventory(data => (data.WeaponList[0].Count, data.WeaponList[2].Use) = (9, true));
        // The marks are set by hand on two lists that the weapon actions do not work on, so an
        // action that cleared marks too widely would be caught.
        Data.ArmorList[0].Selected = Data.GachaItemList[0].Selected = true;
        var said = new List<string>();
        // The listener is a bare node on the screen. Both kinds of notice go into one list, so
        // their order is checked as well: the weapon first, then the change.
        var ear = game.Screen.Add(new Node());
        ear.On(NotifyInfo.Equip, (string list) => said.Add(list));
        ear.On(NotifyInfo.EquipChange, () => said.Add("change"));

        if (button == "equip_synthesizeAll") game.Confirm(button);
        else game.Click(button);
        Assert.Equal(heard, said);
        Assert.Equal(!dropsMarks, Data.ArmorList[0].Selected && Data.GachaItemList[0].Selected);
    }

    /// <summary>
    /// The adjustment is made to the player's data at sign-in, before the inventory opens, so the
    /// lists are first shown with it. The clicks are made in the order given.
    /// </summary>
    static GameDriver AtTheInventory(Action<DataManager> adjust, params string[] clicks)
    {
        var game = GameDriver.SignedIn(Career.New, adjust, new() { Tables = Tables });
        game.Open(MainPanel.UIInventory, clicks);
        return game;
    }
}
