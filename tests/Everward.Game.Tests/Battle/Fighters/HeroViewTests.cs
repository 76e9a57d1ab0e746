/*
 * Checks the hero through a running game: the playback pace of his attack clips, the orb and sword
 * of his skin, and where a back-step lands him. The tests get him from Start, which signs in a
 * player at stage 1, then alter the shared DataManager or the fight and read the outcome from the
 * hero, his skin or the game's sound log. The game belongs to the fixture and ends with it in
 * Dispose.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Tests.Battle.Fighters;

/// <summary>What is seen of the hero on a real stage: the pace of his swings, his look and his back-step.</summary>
public sealed class HeroViewTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.5f)]
    public void A_chill_slows_the_closing_blow_on_top_of_the_swing_before_it(float chill, float second, float third, float first)
    {
        // With a chill of 0.5, attack2 plays at 0.5 and attack3 at 0.5 × 0.5 = 0.25. attack1 is
        // asked for last and must be back at 0.5, which shows that the extra slowing does not
        // carry over.
        var ani = Start().AniController;
        ani.SlowDown = chill;
        float PaceOf(string clip)
        {
            ani.SkeletonSetAnimation(clip, loop: false);
            return ani.Body.Player.TimeScale;
        }

        Assert.Equal([second, third, first], [PaceOf("attack2"), PaceOf("attack3"), PaceOf("attack1")]);
    }

    [Fact]
    public void The_orb_shown_stays_until_an_orb_is_on_record()
    {
        var skin = Start().AniController.Skin;
        // The rows run in order on one skin: a null row leaves no record at all, so it expects the
        // orb of the row before it.
        foreach (var (record, orb) in new (string?, int)[] { ("o_item3", 3), (null, 3), ("", 0), ("o_item12", 12), (null, 12) })
        {
            DataManager.Instance.UseSkinList.RemoveAll(worn => worn.part == "skinEffect");
            if (record is not null) DataManager.Instance.UseSkinList.Add(new GameData.UseSkin { part = "skinEffect", skin_name = record });
            EventBus.Publish(NotifyInfo.Skin, "", "");
            Assert.Equal((orb, "sword/class0"), (skin.OrbNumber, skin.Skins[0]));
        }
    }

    [Fact]
    public void The_back_step_leads_away_from_the_target_or_past_it_from_a_wall_and_not_at_all_without_one()
    {
        var hero = Start();
        DataManager.Instance.SkillList.First(skill => skill.Code == "avoid").Level = 10;
        var reach = (float)OwnedSkills.Level("avoid")!.passiveValue;
        game.WaitUntil(() => hero.Target is not null);
        // The target's place is read once and used for both starts, so the monsters have to stand
        // still from here on.
        MonsterSpawnManager.Instance.ChangeAllStateWait();
        hero.ChangeState(FighterState.Wait);
        var walls = BattleManager.Instance.Fight!.Field.Layout.Walls;
        var aim = hero.Target!.GetPosition();
        var middle = (walls.Min + walls.Max) / 2;
        // This is the side wall farther from the target, where stepping back is blocked and the
        // expected sign turns to +1.
        var wall = new Vector2(aim.X > middle.X ? walls.Min.X : walls.Max.X, middle.Y);
        foreach (var (from, sign) in new[] { (middle, -1), (wall, 1) })
        {
            hero.View.WorldPosition = from;
            var toward = Vector2.Normalize(aim - from);
            game.Sounds.Clear();
            hero.Avoid();
            // Only the sideways part is stretched by the reach. For a direction of (0.6, 0.8) and
            // a reach r the step is (0.6r, 0.8), then held inside the walls.
            var due = walls.Clamp(from + sign * new Vector2(toward.X * reach, toward.Y));
            Assert.True(Vector2.Distance(due, hero.WorldPosition) < 1e-4, $"{hero.WorldPosition} instead of {due}");
            Assert.Equal(["chase"], game.Sounds);
        }

        // The list is copied first because deaths may change the tree being walked.
        foreach (var monster in game.Runtime.World.Descendants().OfType<MonsterFSM>().Where(monster => monster.IsStanding()).ToList())
            monster.DamageProcess(1e300, "baseAtk", isAttackerPlayer: false);
        var still = hero.WorldPosition;
        game.Sounds.Clear();
        hero.Avoid();
        Assert.Equal((still, 0), (hero.WorldPosition, game.Sounds.Count));
        game.Step(1);
        // No frame has run since the first back-step, so all three calls show here, even the last,
        // which neither moved the hero nor made a sound.
        Assert.Equal(3, ShownBackSteps());
        game.Seconds(2.1);
        Assert.Equal(0, ShownBackSteps());
    }

    int ShownBackSteps() => game.Runtime.World.Descendants().OfType<Effect>()
        .Count(effect => effect.IsActive && effect.Rig.Player.Rig?.Name == PassiveEffect.Avoid);

    PlayerFSM Start()
    {
        game.SignIn(account => account.Player.Stage = account.Player.MaxStage = 1);
        return game.Hero();
    }
}
