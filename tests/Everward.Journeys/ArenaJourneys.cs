using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

public class ArenaJourneys
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(Career.Mid)]
    [InlineData(Career.Late)]
    public void OverTwoHundredBoutsEveryOneEndsTheHeroWinsSomeAndTheyLastAWhile(Career career)
    {
        using var game = GameDriver.SignedIn(career);
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 1000;
        PrefsUtil.SetBool(ArenaRules.AutoKey, true);
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);

        var results = new List<(bool Won, float Seconds)>();
        for (var i = 0; i < 200; i++) results.Add((game.WaitForResult(90).IsCleared, bout.CurTime));

        var share = results.Count(result => result.Won) / 200.0;
        var median = results.Select(result => result.Seconds).Order().ElementAt(100);
        Assert.InRange(share, 0.3, 0.8);
        Assert.True(median > 10, $"median {median} s");
    }

    [Fact]
    public void ABoutRunsItsClockWithSuddenDeathAndHoldsBothFightersAtTheEnd()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        var (player, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        game.WaitUntil(() => player.State != FighterState.Init && enemy.State != FighterState.Init, 5, "both fighters");

        game.WaitUntil(() => bout.RunPvPBuff || !bout.isPvPBattleIng, 60, "sudden death");
        var result = game.WaitForResult(60);

        Assert.False(bout.isPvPBattleIng || bout.RunPvPBuff);
        Assert.All([player, enemy], fighter => Assert.Equal(FighterState.Wait, fighter.State));
        Assert.Equal(result.IsCleared, enemy.IsDead || (!player.IsDead && player.HpShare >= enemy.HpShare));

        // Nothing that was under way takes them out of it: a late recovery, a knock-back, the end of a stun.
        foreach (var fighter in new[] { player, enemy })
        {
            fighter.ChangeState(FighterState.Idle);
            fighter.ChangeState(FighterState.AttackWait);
            Assert.Equal(FighterState.Wait, fighter.State);
        }
    }

    [Fact]
    public void ARematchStartsFreshWithoutTheLastBoutsDarknessShieldOrDamage()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 5;
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        game.WaitForResult(90);
        var player = bout.Player!.PvPPlayerFSM;
        player.View.CameraShake.BlackFieldStart(Darkness.TimeAttack);

        LoadOpponent(game);
        BattleManager.Instance.ReStartPvP();
        game.WaitUntil(() => bout.isPvPBattleIng, 5, "the rematch");
        Assert.Equal(0, (bout.PlayerMeter.TotalDamage + bout.EnemyMeter.TotalDamage).ToDouble());
        var (again, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        game.WaitUntil(() => again.State != FighterState.Init && enemy.State != FighterState.Init, 5, "both fighters");

        Assert.All([again, enemy], fighter =>
        {
            Assert.False(fighter.View.CameraShake.BlackState);
            Assert.False(fighter.IsFireShieldActive);
            Assert.False(fighter.IsDead);
        });
        Assert.True(bout.Remaining > 55);
    }

    [Fact]
    public void TheOpponentCastsAtTheLevelsOfHisOwnSnapshot()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        LoadOpponent(game);
        var entry = ArenaBout.OpponentSnapshot.Entries.First(setting => setting.code == "ActiveSkillSlot1");
        foreach (var skill in Data.SkillList.Where(skill => skill.Code == entry.skillcode)) skill.Level = skill.Awaken = 0;
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);

        var slot = bout.Enemy!.PvPPlayerFSM.Bar.Slots[0].SkillInfo;
        Assert.NotNull(slot);
        Assert.Equal((entry.skillcode, entry.awaken), (slot.skillCode, slot.awakenLevel));
    }

    [Fact]
    public void TheLobbyStartsABoutOnlyWithATicketAndTheResultSpendsIt()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var ticket = Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket);
        ticket.Count = 0;
        game.Open(MainPanel.UIPvp);
        game.Click("startPvpBtn");
        Assert.True(game.Shows("You don't have enough tickets."));
        Assert.Equal(SceneType.BattleScene, GameManager.Instance.SceneType);

        ticket.Count = 3;
        game.Click("startPvpBtn");
        game.WaitForScene(SceneType.PvpScene);
        game.WaitForResult(90);
        game.WaitUntil(() => !Data.isNetworkConnect && ticket.Count == 2, 5, "the result saved");
        Assert.Equal(1, game.Http.Count("PvpResult"));
    }

    static void LoadOpponent(GameDriver game)
    {
        var loaded = false;
        game.Runtime.Run(() => NetworkManager.API.LoadPvpInfo(reply =>
        {
            Data.PvpUserInfoData = reply.pvp_user;
            Data.isNetworkConnect = false;
            loaded = true;
        }));
        game.WaitUntil(() => loaded, 5, "an opponent");
    }
}
