using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Scene;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Services;
using Everward.Game.UI.Kit;

namespace Everward.Game.Tests.Core;

public class SceneTests
{
    [Fact]
    public void PoolsReuseGrowAndEndWithTheirScene()
    {
        using var game = new GameDriver();
        var pools = PoolManager.Instance;
        pools.Spawn(PoolType.Boss, [new PoolInfo("ogre", () => new Node2D(), 1)]);

        var first = pools.Spawn(PoolType.Boss, "ogre", new Vector2(9, 9))!;
        Assert.Equal(new Vector2(-4, 0), first.WorldPosition);
        pools.Despawn(PoolType.Boss, first);
        pools.Despawn(PoolType.Boss, first);
        Assert.False(first.IsActive);
        Assert.Same(first, pools.Spawn(PoolType.Boss, "ogre"));
        Assert.NotSame(first, pools.Spawn(PoolType.Boss, "ogre"));
        Assert.Null(pools.Spawn(PoolType.Boss, "titan"));

        AssetManager.Instance.ResourceLoad(AssetType.Scene, nameof(SceneType.DungeonBossScene));
        pools.Spawn(PoolType.Boss, [new PoolInfo("titan", () => new Node2D())]);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(pools.Spawn(PoolType.Boss, "titan"));
    }

    [Fact]
    public void AFailedLoadIsNamedAndQuits()
    {
        using var game = new GameDriver();
        game.Launch();
        game.Find("LoginPanel");
        LoadManager.Instance.AddLoadAsset(AssetType.Animator, "NoSuchRig");
        LoadManager.Instance.AssetLoadStart(() => Assert.Fail("The batch must not report success."), isShowLoadingBar: true);

        game.WaitForText("NoSuchRig");
        game.ClickText(Ui.Tr("default_ok"));
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void TheBackKeyWaitsForTheLoadAndThenGivesUpADungeon()
    {
        using var game = GameDriver.SignedIn();
        var battle = SceneMoveManager.Instance.currentScene;
        SceneMoveManager.Instance.Move(SceneType.DungeonSorvTowerScene);
        game.Back();
        Assert.False(game.Shows(Ui.Tr("dungeon_giveup")));

        game.WaitForScene(SceneType.DungeonSorvTowerScene);
        game.Back();
        game.WaitForText(Ui.Tr("dungeon_giveup"));
        game.ClickText(Ui.Tr("default_ok"));
        game.WaitForScene(SceneType.BattleScene);
        Assert.Same(battle, SceneMoveManager.Instance.currentScene);
    }

    [Theory]
    [InlineData(2, AdResult.ClosedEarly)]
    [InlineData(AdCard.Seconds, AdResult.Earned)]
    public void AnAdvertisementPaysOnlyWhenWaitedOut(int seconds, AdResult expected)
    {
        using var game = new GameDriver();
        AdResult? result = null;
        game.Runtime.Tasks.Forget(Watch());
        game.Seconds(seconds + 0.1);
        var isEarned = expected == AdResult.Earned;
        Assert.Equal((isEarned, !isEarned), (game.Shows(Ui.Tr("ad_card_done")), game.Shows(Ui.Tr("ad_card_text"))));
        game.Click("AdCard/close");

        Assert.Equal(expected, result);

        async Task Watch() => result = await (await game.Runtime.Get<IRewardedAds>().Load("unit"))!.Show();
    }
}
