/*
 * Exercises pools, asset loading, scene moves, the stored language and rewarded advertisements
 * through the game's managers. Tests that need a running game create a GameDriver before they
 * touch a manager's Instance, and dispose it at the end. Work such as loading spreads over later
 * frames, so a test starts it, lets the driver run the game for a time or until a condition holds,
 * and then reads the result.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Scene;
using Everward.Game.Core.App;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Tests.Core;

public class SceneTests
{
    [Fact]
    public void PoolsReuseGrowAndEndWithTheirScene()
    {
        using var game = new GameDriver();
        var pools = PoolManager.Instance;
        // Spawning with a list registers what the pool can make; spawning with a name takes a node
        // from it.
        pools.Spawn(PoolType.Boss, [new PoolInfo("ogre", () => new Node2D(), 1)]);

        var first = pools.Spawn(PoolType.Boss, "ogre", new Vector2(9, 9))!;
        // The boss pool uses its own position and disregards the requested (9, 9).
        Assert.Equal(new Vector2(-4, 0), first.WorldPosition);
        pools.Despawn(PoolType.Boss, first);
        // A repeated despawn must not free the node twice, or both spawns below would return the
        // same one.
        pools.Despawn(PoolType.Boss, first);
        Assert.False(first.IsActive);
        Assert.Same(first, pools.Spawn(PoolType.Boss, "ogre"));
        // The one pooled node is in use again by now, so the pool has to make another.
        Assert.NotSame(first, pools.Spawn(PoolType.Boss, "ogre"));
        Assert.Null(pools.Spawn(PoolType.Boss, "titan"));

        AssetManager.Instance.ResourceLoad(AssetType.Scene, nameof(SceneType.DungeonBossScene));
        pools.Spawn(PoolType.Boss, [new PoolInfo("titan", () => new Node2D())]);
        // Once another scene is loaded and its pool registered, nodes of the earlier scene are
        // destroyed and must not be kept by callers.
        Assert.True(first.IsDestroyed);
        Assert.NotNull(pools.Spawn(PoolType.Boss, "titan"));
    }

    [Theory]
    [InlineData("ui/icon/gold", "ui_icon_gold")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void AnAssetPathFlattensToAName(string? path, string expected) =>
        Assert.Equal(expected, AssetManager.ReplaceAssetName(path));

    [Fact]
    public void AFailedLoadIsNamedAndQuits()
    {
        using var game = new GameDriver();
        game.Launch();
        game.Find("LoginPanel");
        LoadManager.Instance.AddLoadAsset(AssetType.Animator, "NoSuchRig");
        // The callback stands for success, so a batch with a missing asset must never reach it.
        LoadManager.Instance.AssetLoadStart(() => Assert.Fail("The batch must not report success."), isShowLoadingBar: true);

        game.WaitForText("NoSuchRig");
        game.ClickText(Ui.Tr("default_ok"));
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void TheTitleOnlyReadiesTheMainScreenAndTheBattlesCheckMakesIt()
    {
        using var game = new GameDriver();
        game.RememberGuest();
        game.Launch();
        game.WaitUntil(() => AssetManager.Instance.IsLoadedAssetInfo(AssetManager.MainScreen));
        // Having the asset ready and having made the screen are separate states; entering the game
        // brings the second.
        Assert.False(UIManager.Instance.IsLoaded(UIType.CanvasMainUI));

        game.EnterGame();
        Assert.True(UIManager.Instance.IsOpenUI(UIType.CanvasMainUI));
        Assert.True(LoadManager.Instance.IsLoadCheck);
    }

    [Fact]
    public void ACheckMakesItsScreenAndCallsBackAThirdOfASecondAfterItsLastAsset()
    {
        using var game = new GameDriver();
        var loader = LoadManager.Instance;
        UIManager.Instance.Register(UIType.CanvasTitle, () => new UIPopup_NickName());
        double? made = null, ended = null;
        double Now() => game.Runtime.Clock.Time;

        loader.CheckAssetReset();
        loader.CheckLoadAsset(AssetType.UI, nameof(UIType.CanvasTitle));
        // The repeated name and the blank one below must not leave the check waiting for something
        // that never finishes.
        loader.CheckLoadAsset(AssetType.UI, nameof(UIType.CanvasTitle));
        loader.CheckLoadAsset(AssetType.Animator, "");
        loader.AssetLoadCheck(() => ended = Now());
        Assert.False(UIManager.Instance.IsLoaded(UIType.CanvasTitle));
        Assert.True(loader.IsLoadProgress);

        // The ??= keeps the first moment at which the screen was seen, so later polls cannot move
        // the start of the measured delay.
        game.WaitUntil(() => (made ??= UIManager.Instance.IsLoaded(UIType.CanvasTitle) ? Now() : null) is not null);
        game.WaitUntil(() => ended is not null);
        // Both moments are seen by polling, so the delay is checked against a range.
        Assert.InRange(ended!.Value - made!.Value, 0.3, 0.35);
        Assert.False(loader.IsLoadProgress);
    }

    [Fact]
    public void TheBackKeyWaitsForTheLoadAndThenGivesUpADungeon()
    {
        using var game = GameDriver.SignedIn();
        var battle = SceneMoveManager.Instance.currentScene;
        SceneMoveManager.Instance.Move(SceneType.DungeonSorvTowerScene);
        // The move is still under way, so this press has to be ignored; the same press after the
        // scene has arrived opens the question.
        game.Back();
        Assert.False(game.Shows(Ui.Tr("dungeon_giveup")));

        game.WaitForScene(SceneType.DungeonSorvTowerScene);
        game.Back();
        game.WaitForText(Ui.Tr("dungeon_giveup"));
        game.ClickText(Ui.Tr("default_ok"));
        game.WaitForScene(SceneType.BattleScene);
        // Giving up returns to the very scene object that was left, not to a new battle.
        Assert.Same(battle, SceneMoveManager.Instance.currentScene);
    }

    /// <summary>
    /// Names are matched exactly, including case; one that is not known ends as Korean.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "Chinese")]
    [InlineData("ChineseTraditional", "Korean")]
    [InlineData("english", "Korean")]
    public void OnlyTheFourLanguageNamesThatTheSettingsWriteAreKnownAtStartUp(string stored, string shown)
    {
        using var game = new GameDriver();
        PrefsUtil.SetString(PrefKeys.Language, stored);
        DisplayLanguage.ApplyStored();
        Assert.Equal(shown, DataManager.Instance.SystemLangage);
    }

    [Theory]
    [InlineData(2, AdResult.ClosedEarly)]
    [InlineData(AdCard.Seconds, AdResult.Earned)]
    public void AnAdvertisementPaysOnlyWhenWaitedOut(int seconds, AdResult expected)
    {
        using var game = new GameDriver();
        AdResult? result = null;
        // Show ends when the card is closed, which this test does itself further down. Awaiting it
        // here would block the test, so it runs alongside.
        game.Runtime.Tasks.Forget(Watch());
        // The extra tenth of a second carries the full-length case past the end of its countdown.
        game.Seconds(seconds + 0.1);
        var isEarned = expected == AdResult.Earned;
        // Exactly one of the two texts may show: the finished one after the full wait, the other
        // before it.
        Assert.Equal((isEarned, !isEarned), (game.Shows(Ui.Tr("ad_card_done")), game.Shows(Ui.Tr("ad_card_text"))));
        game.Click("AdCard/close");

        Assert.Equal(expected, result);

        async Task Watch() => result = await (await game.Runtime.Get<IRewardedAds>().Load("unit"))!.Show();
    }
}
