/*
 * Plays the greed relics, which share a screen with the orbs: upgrading all, trading spare copies
 * for cubes, buying single levels and the badge on the tab. AtRelics prepares each journey by
 * changing table rows, emptying all relics, applying the journey's own set-up and opening the tab.
 * Results are read straight from the account data through Relic, and again after a restart where
 * saving matters.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys.Dungeons;

public class RelicJourneys
{
    const string First = "greed1";

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Both type and code must match; a missing relic throws instead of giving null.
    /// </summary>
    static GameData.Artifact Relic(string code) => Data.ArtifactList.First(owned => owned.Type == "greed" && owned.Code == code);

    /// <summary>
    /// In the first row 10 - 3 = 7 copies are spent, 20 - 7 = 13 are left, and 13 x 50 pays 650
    /// cubes. The second starts at the cap, so nothing is spent and 2,000,000 x 5,000 = 1e10 cubes
    /// are paid.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 50, 13, 650.0)]
    [InlineData(10, 2_000_000, 5_000, 2_000_000, 1e10)] // more cubes than an int holds
    public void UpgradeAllSpendsCopiesUpToTheCapAndDismissAllPaysTheRestInCubes(
        int level, int copies, int payback, int left, double cubes)
    {
        using var game = AtRelics(row => row.artifactCode == First ? row with { maxLv = 10, payback = payback } : row,
            () => (Relic(First).Level, Relic(First).Count) = (level, copies));
        var held = Data.Goods.Cube;

        game.Click("relic_upgradeAll");
        // Cleared between the two presses, so only sounds from the confirmation onward are
        // checked.
        game.Sounds.Clear();
        game.Click("PopupSystem/OK");
        game.WaitUntil(() => Relic(First).Level == 10);
        Assert.Equal(left, Relic(First).Count);
        Assert.DoesNotContain("강화사운드", game.Sounds);

        game.Click("relic_dismissAll");
        game.Click("PopupSystem/OK");
        game.WaitUntil(() => Relic(First).Count == 0);
        Assert.Equal(held + cubes, Data.Goods.Cube);

        game.Restart();
        Assert.Equal((10, 0, held + cubes), (Relic(First).Level, Relic(First).Count, Data.Goods.Cube));
    }

    [Fact]
    public void ATapBuysOneLevelSavedASecondLaterAndNoCopyIsRefused()
    {
        // Only greed2 has copies, so greed1 serves as the relic that must be refused.
        using var game = AtRelics(row => row, () => Relic("greed2").Count = 5);
        game.Click(First);
        AssertRefusedWith(game, Ui.Tr("empty_goods2", GameUtil.GetTranString(TransType.Name, First)));

        game.Click("greed2");
        game.Click("text_levelup");
        Assert.Equal((1, 4), (Relic("greed2").Level, Relic("greed2").Count));
        // The level changes at once but its save is delayed: none may be sent after half a second,
        // and exactly one by a second and a half.
        var saves = game.Http.Count("SaveArtifact");
        game.Seconds(0.5);
        Assert.Equal(saves, game.Http.Count("SaveArtifact"));
        game.Seconds(1);
        Assert.Equal(saves + 1, game.Http.Count("SaveArtifact"));

        game.Restart();
        Assert.Equal((1, 4), (Relic("greed2").Level, Relic("greed2").Count));
    }

    [Fact]
    public void ARelicThatCanBeLevelledLightsItsOwnTabAndNotTheOrbs()
    {
        // With no orb coins there is no reason for the orbs' badge, so a light there would have
        // come from the relic.
        using var game = AtRelics(row => row, () => (Relic("greed2").Count, Data.Goods.GachaOrbCoin) = (5, 0));
        RedDotManager.Instance.Recount(BadgeRule.RedDotOrb);
        RedDotManager.Instance.Recount(BadgeRule.RedDotGreed);
        game.Step();

        Assert.True(game.IsShown("alchemy_tabGreed/badge"));
        Assert.False(game.IsShown("alchemy_tabOrbs/badge"));
    }

    static void AssertRefusedWith(GameDriver game, string text)
    {
        game.Click("text_levelup");
        game.WaitForText(text);
    }

    /// <summary>A late hero before the relics, with none of them levelled or held but as <paramref name="setUp"/> says.</summary>
    static GameDriver AtRelics(Func<ArtifactInfo, ArtifactInfo> change, Action setUp)
    {
        var shipped = GameTables.Shipped;
        // The change is applied to every artifact row, so it must return the rows it does not mean
        // unaltered.
        var tables = shipped.With(new ArtifactInfoData([.. shipped.ArtifactInfoData.Select(change)]));
        var game = GameDriver.SignedIn(Career.Late, data =>
        {
            // Raised to one past the stage limit of the relic menu, unless the account is already
            // further.
            data.Account.maxstage = Math.Max(data.Account.maxstage, (int)shipped.CommonData.Value("contentLimit", "GreedMenu") + 1);
            // This must come before setUp, or it would wipe the copies and levels the journey asks
            // for.
            foreach (var owned in data.ArtifactList.Where(owned => owned.Type == "greed")) (owned.Level, owned.Count) = (0, 0);
            setUp();
        }, new() { Tables = tables });
        game.Open(MainPanel.UIOrb);
        game.Click("alchemy_tabGreed");
        return game;
    }
}
