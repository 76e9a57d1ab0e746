/*
 * Plays the stage browser and the boss-fail popup as a player would, by sending clicks and typed
 * text to a GameDriver. Each journey starts from AtStage, which signs a new player in at a chosen
 * stage and best stage, then opens the browser or toggles the popup and checks what came of it.
 * Results are read through Data and Battle from the running game's own managers, so a game must be
 * signed in before either is used.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Stages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class StageScreenJourneys
{
    static DataManager Data => DataManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// Cuts the stage table to its first 300 rows, passes each through change if one is given, and
    /// sets the stage and the best stage separately, so that a journey can stand below its best,
    /// such as at 12 with a best of 20.
    /// </summary>
    static GameDriver AtStage(int stage, int best, Func<StageBigDoubleInfo, StageBigDoubleInfo>? change = null)
    {
        var rows = GameTables.Shipped.StageInfoData.Take(300).Select(change ?? (row => row));
        var tables = GameTables.Shipped.With(new StageInfoData([.. rows]));
        return GameDriver.SignedIn(Career.New, data => (data.Account.stage, data.Account.maxstage) = (stage, best), new() { Tables = tables });
    }

    static void OpenBrowser(GameDriver game) => game.Click(MenuButtons.NameOf(MainPanel.UIStageView));

    /// <summary>
    /// Needs the browser open. It returns without looking at the outcome, so the caller waits for
    /// the new stage or for the text of the refusal.
    /// </summary>
    static void TypeStage(GameDriver game, string typed)
    {
        game.Click("stage_selectMove");
        game.Type("PopupInputSystem/Input", typed);
        game.Click("PopupInputSystem/OK");
    }

    [Fact]
    public void MovingToAnEarlierStageTurnsAdvanceOffAndIsKept()
    {
        using var game = AtStage(20, 20);
        // Advance is switched on first, so that finding it off afterwards shows the move's own
        // effect.
        Battle.SetGoNextStage(true);
        OpenBrowser(game);
        game.Click("stage-15");
        game.Click("stage_move");
        game.WaitUntil(() => !game.IsShown("stage_move"));

        Assert.Equal((15, false), (Data.Account.stage, GameManager.Instance.GoNextStage));
        // The default passed here is true, so a key that was never written would fail the check.
        Assert.False(PrefsUtil.GetBool(BattleManager.GoNextStageKey, true));
        game.Restart();
        Assert.Equal((15, 20), (Data.Account.stage, Data.Account.maxstage));
    }

    [Fact]
    public void TypingTheBestStageMovesThereAndLeavesAdvanceAsItWas()
    {
        using var game = AtStage(12, 20);
        Battle.SetGoNextStage(true);
        OpenBrowser(game);
        game.Click("stage-13");
        // Row 13 is selected but 20 is typed: the typed number decides, and the best stage itself
        // is still within range.
        TypeStage(game, "20");
        game.WaitUntil(() => Data.Account.stage == 20);
        Assert.True(GameManager.Instance.GoNextStage);
    }

    /// <summary>
    /// Stage and best are both 3, so 3 is where the player already stands and 4 is one past the
    /// best. 4294967297 is 2^32 + 1, which would wrap to 1, a number within range, if it were cut
    /// to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("", "setting_benToast")]
    [InlineData("abc", "text_inputext_error")]
    [InlineData("0", "text_inputext_error")]
    [InlineData("-1", "text_inputext_error")]
    [InlineData("4294967297", "text_inputext_error")]
    [InlineData("3", "same_stageclear")]
    [InlineData("4", "before_stageclear")]
    public void ATypedStageOutsideTheRangeIsRefusedEvenWithinTheTutorialStretch(string typed, string toast)
    {
        // The frontier lies within the tutorial stretch, where no tutorial stage is barred yet.
        using var game = AtStage(3, 3);
        OpenBrowser(game);
        game.Click("stage-2");
        TypeStage(game, typed);
        game.WaitForText(Ui.Tr(toast));
        Assert.Equal(3, Data.Account.stage);
    }

    [Fact]
    public void ATutorialStageLeftBehindOffersNoMoveAndCannotBeTyped()
    {
        using var game = AtStage(10, 20);
        OpenBrowser(game);
        game.Click("stage-3");
        Assert.True(game.Shows(Ui.Tr("tutorial_stageLimit")));
        Assert.False(game.IsShown("stage_move"));

        game.Click("stage-5");
        // Stage 3 is far below the best of 20, so the range alone would let it through; the
        // tutorial rule has to hold for typed numbers too.
        TypeStage(game, "3");
        game.WaitForText(Ui.Tr("warnning_tutoralstage"));
        Assert.Equal(10, Data.Account.stage);
    }

    [Fact]
    public void NoMoveDuringABossFightAndALostBossShowsThePopupForTenSeconds()
    {
        // The boss has far too much health to fall and no attack to strike with, so the fight ends
        // in a loss when its time runs out.
        using var game = AtStage(20, 20, row => row with { bossHp = 1e12, bossAtk = 0, bossTime = 3 });
        Battle.SpawnStageBoss();
        game.WaitUntil(() => Data.isBoss);
        OpenBrowser(game);
        game.Click("stage-15");
        game.Click("stage_move");
        game.WaitForText(Ui.Tr("isBoss_play"));
        Assert.Equal(20, Data.Account.stage);

        game.WaitUntil(() => game.IsShown("menu_collection"), seconds: 6);
        Assert.True(game.Shows(Ui.Tr("text_bosstimelimit", 9)));
        // 9.5 and 0.6 seconds make 10.1, so the popup is looked at shortly before and shortly
        // after its ten seconds end.
        game.Seconds(9.5);
        Assert.True(game.IsShown("menu_collection"));
        game.Seconds(0.6);
        Assert.False(game.IsShown("menu_collection"));
    }

    /// <summary>A collection that the tutorial has not opened yet is refused by its error alone; the popup stays, stops
    /// counting and takes no other shortcut until it is closed.</summary>
    [Fact]
    public void TheBossFailPopupRefusesACollectionNotYetOpenAndWaitsToBeClosed()
    {
        using var game = AtStage(20, 20);
        var panels = UIControlManager.Instance.Panels;
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIBossFail);
        game.Sounds.Clear();
        game.Click("menu_collection");
        game.WaitForText(Ui.Tr("quest_notclear"));
        // The filter drops the sounds of the battle; what is left must be one error and no click.
        Assert.Equal([Sfx.Error], game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error));

        // One second past the countdown, a popup that was still counting would have closed.
        game.Seconds(UIPopup_BossFail.DefaultCountdown + 1);
        game.Click("menu_stats");
        Assert.True(panels.IsShown(MainPanel.UIBossFail));
        Assert.False(panels.IsShown(MainPanel.UIStats));
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIBossFail);
        Assert.False(panels.IsShown(MainPanel.UIBossFail));
    }

    [Fact]
    public void AShortcutOfTheBossFailPopupLeadsToItsScreen()
    {
        using var game = AtStage(20, 20);
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIBossFail);
        game.Click("menu_stats");
        Assert.True(UIControlManager.Instance.Panels.IsShown(MainPanel.UIStats));
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIBossFail));
    }
}
