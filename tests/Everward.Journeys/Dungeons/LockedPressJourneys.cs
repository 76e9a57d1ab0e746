/*
 * Checks, on three screens, that a press refused by a menu lock does not keep the button resting
 * for long. The theory takes an entry from Screens by its key, signs in with that entry's account
 * set-up, opens the screen and presses twice: once with the menu locked, once 0.3 seconds after
 * the lock is lifted. An entry's Done function tells whether the press took effect, so it must be
 * false after the first press and true after the second.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Chasm;
using Everward.Game.Features.Growth.Artifacts;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Journeys.Dungeons;

/// <summary>Buttons that rest long after a press that goes ahead rest only a fifth of a second after one that a lock refuses.</summary>
public class LockedPressJourneys
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("chasm")]
    [InlineData("relics")]
    [InlineData("artifacts")]
    public void APressThatTheMenuLockRefusesLetsTheNextGoThroughAFifthOfASecondLater(string screen)
    {
        var (setUp, open, button, menu, done) = Screens[screen];
        using var game = GameDriver.SignedIn(Career.Late, setUp);
        open(game);

        // The lock is set only after the screen is open, so it meets the press and not the way in.
        Data.Lock = new() { menu = DBData.Menu.Locking(menu) };
        game.Click(button);
        Assert.False(done(game));

        Data.Lock = new() { menu = DBData.Menu.Locking() };
        // A wait of 0.3 seconds is just over the fifth of a second allowed; a button still in its
        // long rest would swallow the second press and leave Done false.
        game.Seconds(0.3);
        game.Click(button);
        Assert.True(done(game));
    }

    static readonly Dictionary<string, (Action<DataManager> SetUp, Action<GameDriver> Open, string Button, MenuLock Menu,
        Func<GameDriver, bool> Done)> Screens = new()
    {
        ["chasm"] = (data =>
            {
                // Starting at level 3 makes one accepted press visible as level 4.
                data.ArtifactList.First(owned => owned.Code == ChasmRules.LevelCode).Level = 3;
                foreach (var code in ChasmRules.StatCodes) data.ArtifactList.First(owned => owned.Code == code).Level = 40;
                data.Goods.ChasmCoin = 1000;
            }, game => game.Open(MainPanel.UIChasm), "receiveBtn", MenuLock.CHASM_LOCK, _ => ChasmRules.Level == 4),
        ["relics"] = (data =>
            {
                data.Account.maxstage = Math.Max(data.Account.maxstage, 100_000);
                // With every greed relic emptied, the five copies of greed2 are all there is to
                // upgrade. Done looks for the confirming popup here, not for a changed level.
                foreach (var owned in data.ArtifactList.Where(owned => owned.Type == "greed")) (owned.Level, owned.Count) = (0, 0);
                data.ArtifactList.First(owned => owned.Code == "greed2").Count = 5;
            }, game =>
            {
                game.Open(MainPanel.UIOrb);
                game.Click("alchemy_tabGreed");
            }, "relic_upgradeAll", MenuLock.ARTIFACT_GREED_LOCK, game => game.IsShown("PopupSystem/OK")),
        ["artifacts"] = (data =>
            {
                // Only the first row then gets a copy, so an accepted press takes it from level 0
                // to 1.
                foreach (var row in ArtifactRules.Rows) (ArtifactRules.RecordOf(row)!.Level, ArtifactRules.RecordOf(row)!.Count) = (0, 0);
                ArtifactRules.RecordOf(ArtifactRules.Rows[0])!.Count = 1;
            }, game => game.Open(MainPanel.UIArtifact), "receiveBtn", MenuLock.ARTIFACT_LOCK,
            _ => ArtifactRules.RecordOf(ArtifactRules.Rows[0])!.Level == 1),
    };
}
