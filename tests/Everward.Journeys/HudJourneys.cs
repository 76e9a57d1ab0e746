/*
 * Plays the battle screen through a driven game and checks what its buttons do to the account, the
 * fight and the managers. A test that needs a game builds its own GameDriver, usually signed in
 * with a prepared career, and disposes it at the end. It then presses buttons or calls their
 * handlers, lets game time run with waits, seconds or steps, and only then reads the result,
 * mostly from singletons such as DataManager.Instance. The layered health bar is tested on an
 * empty screen, and the chasm's waves are worked out without a game.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

/// <summary>
/// Looks the manager up at each use instead of holding it, so an assertion after a restart reads
/// whichever manager is the instance by then.
/// </summary>
public class HudJourneys
{
    static DataManager Data => DataManager.Instance;

    /// <summary>A hero who is far too strong for his best stage.</summary>
    static GameDriver OnBestStage(int stage) =>
        GameDriver.SignedIn(Career.Mid, data => data.Account.stage = data.Account.maxstage = stage);

    /// <summary>
    /// Puts the hero on the field and has the stage button call the boss. The flag isMaxStageClear
    /// must be set before the click, because it decides that the press calls a boss. Returning only
    /// when isStageChange has dropped means that callers start with the change behind them and can
    /// press the boss buttons at once.
    /// </summary>
    static void CallBoss(GameDriver game)
    {
        game.Hero();
        Data.isMaxStageClear = true;
        game.Click("StageButton");
        game.WaitUntil(() => !Data.isStageChange);
    }

    [Fact]
    public void ANewHeroEarnsGoldGrowsBeatsABossAndKeepsItAll()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Hero();
        game.Click("StageButton");
        game.WaitUntil(() => Data.Goods.Gold >= 30, 60);
        game.Open(MainPanel.UIStats);
        game.Hold("upgrade-atk", 1);
        game.WaitUntil(() => game.IsShown("GiftBar"), 180);
        // Kept from before the restart, so that the level loaded afterwards has something to be
        // compared with.
        var level = Data.GoldUpgradeLvList[0].Level;

        game.CloseWindow();
        game.Restart();
        Assert.True(level > 0);
        // A best stage of 2 shows that the boss of stage 1 fell. Both numbers are read after the
        // restart, so they must have come from the saved account and not from the earlier session.
        Assert.Equal((2, level), (Data.Account.maxstage, Data.GoldUpgradeLvList[0].Level));
        Assert.True(GameManager.Instance.GoNextStage);
    }

    [Fact]
    public void TheStageButtonWaitsOutABossWhoCanThenStillBeGivenUp()
    {
        using var game = GameDriver.SignedIn(Career.New);
        CallBoss(game);
        // With the boss already on the field, this press may only bring up the waiting text. The
        // steps after it show that the press has not spoilt the way out: giving up still works and
        // leaves the hero on stage 1 with the mode off.
        StageControls.OnClickUseNextStage();
        game.WaitForText(Ui.Tr("play_waiting"));

        game.Click("hud_giveUp");
        game.Click("PopupSystem/OK");
        game.WaitUntil(() => !Data.isBoss && !Data.isStageChange);
        Assert.Equal((1, false), (Data.Account.stage, GameManager.Instance.GoNextStage));
    }

    [Fact]
    public void ASecondPressWhileTheBossIsCalledNeitherCallsAnotherNorFlipsTheMode()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Hero();
        Data.isMaxStageClear = true;
        // The mode before the presses tells one accepted press from two: two flips would end at
        // goingOn again, so finding its opposite proves that just the first press counted.
        var goingOn = GameManager.Instance.GoNextStage;
        StageControls.OnClickUseNextStage();
        StageControls.OnClickUseNextStage();
        Assert.Equal(!goingOn, GameManager.Instance.GoNextStage);

        // The call has to finish before the monsters are counted, or a second boss still on his
        // way would be missed.
        game.WaitUntil(() => !Data.isStageChange);
        Assert.True(Data.isBoss);
        Assert.Single(MonsterSpawnManager.Instance.Monsters, monster => monster.IsBoss);
    }

    [Fact]
    public void TheBannerOfANewContentLeavesTheBossButtonsFree()
    {
        using var game = GameDriver.SignedIn(Career.New);
        CallBoss(game);
        UIControlManager.Instance.ViewContentOpen("OpenGuildMenu");
        game.Seconds(1);

        // The ribbon on top of the banner takes no input, so only the drawing would tell: no piece may overlap the button.
        var giveUp = game.Find("hud_giveUp").VisibleBounds;
        // The found text is only one piece of the banner; its parent gives the whole tree, so that
        // each shown piece is held against the button.
        var banner = game.Find("ContentsOpenTxt").ParentWidget!;
        Assert.DoesNotContain(banner.ShownTree(), piece => piece.VisibleBounds.IntersectsWith(giveUp));
    }

    [Fact]
    public void GivingUpABossWhoHasDiedMeanwhileDoesNothing()
    {
        using var game = OnBestStage(5);
        CallBoss(game);
        // Asks whether to give up while the boss is alive and leaves the question open. The hero
        // then beats him, which moves the stage from 5 to 6, and only after that is the question
        // answered with OK.
        StageControls.OnClickExitStageBoss();
        game.WaitUntil(() => Data.Account.stage == 6 && !Data.isStageChange);

        game.Click("PopupSystem/OK");
        // Gives a wrongly obeyed answer time to show itself as another stage or as a running stage
        // change.
        game.Seconds(1);
        Assert.Equal((6, false), (Data.Account.stage, Data.isStageChange));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void FastStagesAreOfferedPastTheHundredthStage(int stage, bool isOffered)
    {
        using var game = OnBestStage(stage);
        game.Hero();
        Assert.Equal(isOffered, game.IsShown("FastStage"));
        // Where the button is not offered nothing is pressed, and the assertion below then checks
        // that the mode is off on its own.
        if (isOffered) game.Click("FastStage");
        Assert.Equal(isOffered, BattleManager.Instance.IsFastStageUp);
    }

    [Fact]
    public void BelowTheBestStageTheButtonLeadsBackToIt()
    {
        using var game = GameDriver.SignedIn(Career.Mid, data => (data.Account.stage, data.Account.maxstage) = (20, 25));
        game.Hero();
        game.Click("StageButton");
        game.WaitForText("Stage 25");
        game.Seconds(0.2);
        // Starting anew makes the stage come from the saved account, so 25 shows that the move
        // from 20 was stored and not only displayed.
        game.Restart();
        Assert.Equal(25, Data.Account.stage);
    }

    [Fact]
    public void SkillButtonsCountDownTheirCooldownsAndALockedSlotSaysWhenItOpens()
    {
        // A slot whose unlock stage equals the best stage is still locked. A new hero is too weak to end the round meanwhile.
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.stage = data.Account.maxstage = 14);
        var hero = game.Hero();
        MonsterSpawnManager.Instance.ChangeAllStateWait();
        game.SlotSkills("heal", "atkBuff", "starShield");
        // Without the rune of its kind, the heal is the bare share of its level.
        Data.RuneList.RemoveAll(rune => rune.Type == OwnedSkills.Level("heal")!.runeType);
        // Taking exactly half of the full health gives the heal a known start: afterwards the
        // health must be 0.5 plus the share the skill's level grants.
        hero.ForceDamageProcess(hero.MaxHp / 2, DamageFontType.Player);

        Assert.True(game.IsShown("Skill3/lock") && !game.IsShown("Skill2/lock"));
        game.Click("Skill3");
        game.WaitForText(Ui.Tr("stage_notclear", 14));
        Assert.False(hero.IsStarShieldActive);

        game.Click("Skill1");
        Assert.Equal(0.5 + OwnedSkills.Level("heal")!.damage * Percent.Single, (hero.CurHp / hero.MaxHp).ToDouble(), 3);
        // The label is refreshed as the game steps, so one step must pass between the press and
        // the reading. The pattern asks for a single decimal, as in 4.9.
        game.Step();
        Assert.Matches(@"^\d+\.\d$", game.TextOf("Skill1/CoolTime"));
        // Pressed right after the heal, the second skill is held back by the wait all skills
        // share, although its own cooldown has not begun.
        game.Click("Skill2");
        game.WaitForText(Ui.Tr("global_cooltime"));
        Assert.False(hero.IsAtkBuffActive);

        // One second outlasts the shared wait but not the heal's own cooldown. The first slot
        // therefore answers with a different text now, while the second skill goes through.
        game.Seconds(1);
        game.Click("Skill1");
        game.WaitForText(Ui.Tr("base_cooltime"));
        game.Click("Skill2");
        Assert.True(hero.IsAtkBuffActive);
        // Slots are counted from 0 and the buttons from 1, so Slots[0] belongs to Skill1.
        game.WaitUntil(() => SkillManager.Instance.Bar.Slots[0].IsReady, 30);
        game.Step();
        Assert.Equal("", game.TextOf("Skill1/CoolTime"));
    }

    [Fact]
    public void TheFullGaugeTransformsTheHeroForHisTiersTime()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Enter(SceneType.DungeonBossScene);
        game.Seconds(3);
        var gauge = TransformMode.Instance;
        game.Click("TransformButton");
        game.WaitForText(Ui.Tr("text_transformnoneready"));

        // It fills by a second each second of play; no kill adds to it here.
        var fillTime = TableManager.Instance.CommonData.Value("transforminfo", "transformBar");
        // Only the missing share still has to fill, since the seconds already played are part of
        // Share. With a share of 0.25 and a fill time of 100, the gauge would be full 75 seconds
        // from now.
        var fullAt = game.Runtime.Clock.Time + fillTime * (1 - gauge.Share);
        game.WaitUntil(() => gauge.IsFull, fillTime);
        Assert.Equal(fullAt, game.Runtime.Clock.Time, 0.1);
        Assert.Equal(Ui.Tr("hud_transform"), game.TextOf("TransformButton"));
        game.Seconds(0.3);

        // A second press within 0.2 s of the last is a double press and says nothing; a later one is told that the mode runs.
        gauge.ActivateFeverTime(auto: false);
        var started = game.Runtime.Clock.Time;
        Assert.True(gauge.IsFeverActive);
        gauge.ActivateFeverTime(auto: false);
        game.Step();
        Assert.False(game.Shows(Ui.Tr("text_transformready")));
        game.Seconds(0.2);
        game.Click("TransformButton");
        game.WaitForText(Ui.Tr("text_transformready"));
        game.WaitUntil(() => !gauge.IsFeverActive);

        // The level of the sorvUp record is the tier, and the tier's row holds the seconds that
        // the mode must last.
        var tier = Data.SorvanceList.Single(record => record.Type == "sorvUp").Level;
        var seconds = TableManager.Instance.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier)!.transformTime;
        Assert.Equal(seconds, game.Runtime.Clock.Time - started, 0.3);
    }

    [Fact]
    public void TheWorldBossIsMeteredBySkillAndCanBeLeft()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Click("AutoSkill");
        game.Enter(SceneType.DungeonBossScene);
        game.Click("DamageMeter");
        var meter = game.Find<UIContentsDamageMeter>("UIContentsDamageMeter").Meter;
        game.WaitUntil(() => meter.TotalDamage > 0);
        // An entry of 1e30 dwarfs the damage dealt so far. The shares must still add up to 1, so
        // the total and the skills have to grow together.
        meter.SetDamageMeterValue("", 1e30);
        Assert.Equal(1, meter.Skills.Sum(meter.ShareOf), 1e-9);

        game.Click("hud_exit");
        game.Click("PopupSystem/OK");
        game.WaitForScene(SceneType.BattleScene);
        Assert.True(game.IsShown("StageButton"));
    }

    /// <summary>Hits a quarter of a second apart on layers of 1000, and how the bar looks a while after the last.</summary>
    [Theory]
    [InlineData(new[] { 300 }, 0.1, 0, 0.85f)]
    [InlineData(new[] { 300 }, 0.25, 0, 0.7f)]
    [InlineData(new[] { 300, 900 }, 0.1, 0, 0.35f)]
    [InlineData(new[] { 300, 900 }, 0.25, 1, 1f)]
    [InlineData(new[] { 5500, 250 }, 0.25, 1, 0.75f)]
    public void AHitDrainsItsLayerAndBreaksOneAtMost(int[] hits, double after, int layer, float value)
    {
        // A hit of 300 on 1000 ends at 0.7 and is halfway there, at 0.85, after 0.1 s. A following
        // 900 empties the layer, passing 0.35 halfway, and the 200 left over are dropped: layer 1
        // starts full. Likewise 5500 breaks just one layer, so the next 250 leave layer 1 at 0.75.
        using var game = new GameDriver();
        var layers = game.Screen.Add(new UIWorldBossHpBar());
        layers.InitHpBars(1000);
        foreach (var (i, hit) in hits.Index())
        {
            // The pause lies between hits and not before the first, so that the time in after
            // counts from the last hit.
            if (i > 0) game.Seconds(0.25);
            layers.HpBarUpdate(hit);
        }

        game.Seconds(after);
        Assert.Equal(layer, layers.Layer);
        Assert.Equal(value, layers.Bar.Value, 0.02f);
    }

    [Fact]
    public void TheGaugeFillsInOneHundredAndFiftyStepsOfATenthOfASecond()
    {
        using var game = OnBestStage(200);
        game.Hero();
        // No kill may add to the fill.
        game.Stepped += MonsterSpawnManager.Instance.Clear;
        GameManager.Instance.UseAutoSkill = false;
        TransformMode.Instance.ResetFeverTimer(stop: false);

        // Six steps make a tenth of a second, so 150 tenths are 900 steps. After 899 the gauge
        // must still be short of full, and the next step must fill it.
        game.Step(150 * 6 - 1);
        Assert.False(TransformMode.Instance.IsFull);
        game.Step();
        Assert.True(TransformMode.Instance.IsFull);
    }

    /// <summary>
    /// The text of press selects the setup: a start with "boss" marks the stage as cleared, a start
    /// with "back" puts the hero on stage 48 below a best of 50, and "repeat" does neither.
    /// </summary>
    [Theory]
    [InlineData("repeat", new[] { Sfx.Click })]
    [InlineData("boss", new string[0])]
    [InlineData("boss twice", new string[0])]
    [InlineData("back, refused", new[] { "화면전환" })]
    public void TheStageButtonAnswersEachPressWithItsOwnSound(string press, string[] sounds)
    {
        using var game = GameDriver.SignedIn(Career.Mid, data => (data.Account.stage, data.Account.maxstage) =
            (press.StartsWith("back", StringComparison.Ordinal) ? 48 : 50, 50));
        game.Hero();
        Data.isMaxStageClear = press.StartsWith("boss", StringComparison.Ordinal);
        // Refusing this save makes the way back fail: the sound of the press is still heard, but
        // the mode must stay as it was.
        if (press.StartsWith("back", StringComparison.Ordinal))
            game.Refuse(request => request.LogMessage?.StartsWith("SaveStageMAX", StringComparison.Ordinal) == true);
        var goingOn = GameManager.Instance.GoNextStage;
        // Drops what was played while signing in and entering the field, so that only the press is
        // judged.
        game.Sounds.Clear();

        game.Click("StageButton");
        if (press == "boss twice") StageControls.OnClickUseNextStage();
        game.Seconds(1);
        // The fight goes on and makes sounds of its own, so only those a press can cause are
        // compared. The error sound is let through although no case expects it, which makes an
        // unexpected one fail the test.
        Assert.Equal(sounds, game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error or "화면전환"));
        Assert.Equal(press.StartsWith("back", StringComparison.Ordinal) ? goingOn : !goingOn, GameManager.Instance.GoNextStage);
    }

    /// <summary>
    /// The counts sit around the edges: 2 kills are still wave 1 and 3 are wave 2, while with a
    /// target of 100 the boss comes at 99 and the end at 100.
    /// </summary>
    [Fact]
    public void TheChasmNamesItsWavesByTheKills() => Assert.Equal(
        [" WAVE 1", " WAVE 2", " WAVE 2", " WAVE 3", " WAVE 4", " BOSS", " CLEAR"],
        ((int[])[2, 3, 18, 48, 98, 99, 100]).Select(kills => ChasmWaves.At(kills, 100).Label));

    /// <summary>
    /// Each wave already passed counts as twenty kills, whatever the real number. Three kills mean
    /// one passed wave, so 20 / 100 = 0.2 or 20 / 200 = 0.1; 49 kills mean three, so 60 / 200 =
    /// 0.3. The share is capped at 1, as 99 kills against a target of 50 show.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 0.2)]
    [InlineData(3, 200, 0.1)]
    [InlineData(49, 200, 0.3)]
    [InlineData(99, 50, 1)]
    public void TheChasmBarCountsTwentyKillsAWaveTowardsTheTarget(int kills, int target, double share) =>
        Assert.Equal(share, ChasmWaves.At(kills, target).Share, tolerance: 1e-9);
}
