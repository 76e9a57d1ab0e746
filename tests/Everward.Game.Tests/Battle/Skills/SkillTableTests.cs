/*
 * Skills are cast here through a simulated game, and the results are read from three places: the
 * hits each Dummy notes, the sounds the driver collects and the count of effects still out of
 * their pool. NewCaster comes first in each test that needs a fighter, because dummies are placed
 * relative to him. UseSkill takes the full path, with targets chosen by Sparring, while Lay and
 * SkillCast skip that choice so a test can aim at a corpse or fix the hit count. Nothing moves
 * until the driver's clock is advanced.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Animation;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle.Skills;

/// <summary>The shipped skills and their rigs, cast by a plain fighter at dummies.</summary>
public sealed class SkillTableTests : IDisposable
{
    /// <summary>
    /// Filters the collected sounds down to those played over a victim, so that cast sounds such as
    /// "flameMark_cast" do not disturb a comparison.
    /// </summary>
    static readonly string[] VictimSounds = ["암흑타격", "불타격", "defaultAtk", "얼음타격", "전기타격", "flameMark_atk", "fireball_atk"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so clock, pools and sounds
    /// start afresh per case and Dispose ends them.
    /// </summary>
    readonly GameDriver game = new();

    /// <summary>
    /// The table has a row per awakening, so codes repeat; Distinct gives one case per skill, and
    /// the test itself walks the levels.
    /// </summary>
    public static TheoryData<string> Codes => [.. GameTables.Shipped.SkillAwakenInfoData.Select(row => row.skillCode).Distinct()];

    /// <summary>
    /// A pool that does not exist yet counts as zero, so a zero alone does not prove that an effect
    /// was spawned and came back.
    /// </summary>
    static int EffectsOut => PoolManager.Instance.GetPool(PoolType.VFX)?.Spawned.Count ?? 0;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_skill_is_cast_takes_effect_and_returns_to_its_pool_at_every_awakening(string code)
    {
        var caster = NewCaster();
        // Targets stand on both sides and at several heights, so skills of different reach and
        // direction find somebody. They cannot die at the default hit limit.
        foreach (var (x, y) in new[] { (2f, 0f), (3, 1), (3, -1), (1, 1), (1, -1), (-2, 0), (-1, 2), (-1, -2) })
            caster.AddDummy(x, y);

        foreach (var row in GameTables.Shipped.SkillAwakenInfoData.GetByCode(code))
        {
            // Caster and dummies are shared by all levels of the skill; without this, a hit from
            // the previous awakening would pass for one of this cast.
            caster.Dummies.ForEach(dummy => dummy.Hits.Clear());
            game.Sounds.Clear();
            caster.Awakening = row.awakenLevel;
            caster.UseSkill(code);
            // Read before time moves, because the attack buff and star shield must have run out by
            // the checks after the wait.
            var isBuffed = caster.UseShield || caster.IsAtkBuffActive || caster.IsStarShieldActive;
            // Gives the later check for zero its meaning: something was out, and so it must have
            // returned.
            Assert.NotEqual(0, EffectsOut);

            // Has to outlast the longest effect and buff in the table, or the checks below would
            // find them still running.
            game.Seconds(12);
            var hasHit = caster.Dummies.Exists(dummy => dummy.Hits.Exists(hit => hit.Code == code));
            // A skill aimed at the caster is judged by his buff, any other by a hit carrying its
            // own code.
            Assert.True(row.targetCondition == SkillBar.OnCaster ? isBuffed : hasHit, $"Idle at awakening {row.awakenLevel}.");
            Assert.NotEmpty(game.Sounds);
            Assert.Equal(0, EffectsOut);
            Assert.False(caster.IsAtkBuffActive || caster.IsStarShieldActive || caster.IsRunRushAttack);
            Assert.False(caster.View.CameraShake.BlackState);
        }

        // Checked after the loop, so a rig asked for at any awakening is covered.
        Assert.Empty(game.Runtime.Get<RigLibrary>().Missing);
    }

    [Fact]
    public void A_run_of_hits_keeps_its_interval_and_ends_with_its_target()
    {
        var caster = NewCaster();
        // The frail one is dead after its second hit, so the third must not come.
        var (tough, frail, pooled) = (caster.AddDummy(1), caster.AddDummy(1, hitsToKill: 2), caster.AddDummy(1));
        var cast = new SkillCast(caster, new(), new() { damageHitCount = 3, damageInterval = 0.5f });
        var start = game.Runtime.Clock.Time;
        // The first hit lands inside this call: the pooled dummy is switched off before the clock
        // moves and still ends with one hit.
        caster.Dummies.ForEach(cast.SetDamage);
        // Off and on again stands for a return to the pool and a new life. The dummy is active
        // when the next hit falls due, yet the old run must not carry on.
        pooled.SetActive(false);
        pooled.SetActive(true);
        game.Seconds(3);

        // Times are relative to the start and rounded to milliseconds, so small drift in the clock
        // does not matter.
        Assert.Equal([0, 0.5, 1], tough.Hits.Select(hit => Math.Round(hit.Time - start, 3)));
        Assert.Equal((2, 1), (frail.Hits.Count, pooled.Hits.Count));
    }

    [Fact]
    public void A_zone_stops_hitting_whoever_leaves_it_even_with_effects_switched_off()
    {
        var caster = NewCaster();
        PrefsUtil.SetBool(Visibility.SkillEffectKey, false);
        var (stays, leaves) = (caster.AddDummy(3), caster.AddDummy(4));
        caster.UseSkill("laserAttack");
        game.WaitUntil(() => leaves.Hits.Count == 2);
        // Moves it from the caster's right to far on his left. Two hits have landed by then, so an
        // unchanged count shows that the zone checks who is inside before each later hit.
        leaves.Position = new(-9, 0);
        game.Seconds(5);

        Assert.Equal(2, leaves.Hits.Count);
        // Without this, a zone that had simply ended would also leave the other count at two.
        Assert.True(stays.Hits.Count > 2);
    }

    /// <summary>
    /// A lone victim that survives is struck twice; one that dies at the first hit leaves nobody,
    /// so one hit; with a second dummy, each takes one and the sum is two.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, false, 2)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 2)]
    public void A_fireball_loops_back_or_finds_another_victim_and_always_ends(int hitsToKill, bool hasSecond, int hits)
    {
        var caster = NewCaster();
        caster.AddDummy(3, hitsToKill: hitsToKill);
        caster.UseSkill("fireball");
        // Added after the cast, so the fireball can only find it by looking for a new target in
        // flight.
        if (hasSecond) caster.AddDummy(-3);
        game.Seconds(4);

        Assert.Equal(hits, caster.Dummies.Sum(dummy => dummy.Hits.Count));
        Assert.Equal(0, EffectsOut);
    }

    [Fact]
    public void A_rush_strikes_each_of_three_once_and_heals_three_percent_a_strike()
    {
        var caster = NewCaster();
        // With no dummies the rush queue is empty and gives no first target, so the rush must not
        // start or leave an effect behind.
        caster.UseSkill("rushAttack");
        Assert.False(caster.IsRunRushAttack);
        Assert.Equal(0, EffectsOut);

        foreach (var x in new[] { 3, -4, 7 }) caster.AddDummy(x);
        // Half the health is taken first so that healing has room to show.
        caster.ForceDamageProcess(caster.MaxHp / 2, default);
        caster.UseSkill("rushAttack");
        Assert.Equal(FighterState.RushSkill, caster.State);
        game.Seconds(3);

        Assert.All(caster.Dummies, dummy => Assert.Single(dummy.Hits));
        // 0.5 + 3 × 0.03 = 0.59. Sparring's HealShare of 0.05 would give 0.65, so the strikes do
        // not heal by that figure.
        Assert.Equal(0.59, (caster.CurHp / caster.MaxHp).ToDouble(), 6);
    }

    [Fact]
    public void A_rush_that_cannot_reach_its_victim_stops_itself_after_ten_seconds()
    {
        var caster = NewCaster();
        // Far enough that ten seconds of running do not get him there.
        var far = caster.AddDummy(300);
        caster.UseSkill("rushAttack");
        game.Seconds(9.9);
        Assert.True(caster.IsRunRushAttack);

        game.Seconds(0.2);
        Assert.False(caster.IsRunRushAttack);
        Assert.Equal(0, EffectsOut);
        // Extra time lets a late strike or a leftover effect show itself after the rush has ended.
        game.Seconds(2);
        Assert.Empty(far.Hits);
        Assert.Equal(0, EffectsOut);
    }

    [Fact]
    public void The_combo_runs_two_plain_swings_and_then_one_that_knocks_back()
    {
        var caster = NewCaster();
        var dummy = caster.AddDummy(4, 1);
        List<string> clips = [];
        caster.AniController.Body.Player.Started += clips.Add;
        // Must be set before the state change, since Sparring turns Idle into Dead while Swings is
        // off.
        caster.Swings = true;
        caster.ChangeState(FighterState.Idle);

        game.WaitUntil(() => dummy.Hits.Count == 2);
        Assert.Empty(dummy.KnockBacks);
        // Four hits cover one whole combo and the first swing of the next, so a single knock-back
        // of 8 belongs to the third swing. The dummy only notes the power and stays in reach.
        game.WaitUntil(() => dummy.Hits.Count == 4);
        Assert.Equal([8], dummy.KnockBacks);
        Assert.Equal(["attack2", "attack1", "attack3", "attack2"], clips.Where(HeroClips.IsSwing));
    }

    [Fact]
    public void The_field_stays_dark_until_the_last_reason_ends()
    {
        var camera = NewCaster().View.CameraShake;
        camera.BlackFieldStart(Darkness.TimeAttack);
        camera.BlackFieldStart(Darkness.DeathScythe);
        camera.BlackFieldEnd(0.5f, Darkness.TimeAttack);
        camera.BlackFieldEnd(2, Darkness.DeathScythe);
        // At one second the first reason is over (0.5) but the second lasts until 2, so it is
        // still dark; at 2.1 both are gone.
        game.Seconds(1);
        Assert.True(camera.BlackState);
        game.Seconds(1.1);
        Assert.False(camera.BlackState);
    }

    [Theory]
    [InlineData("deathscythe", false, true, "암흑타격")]
    [InlineData("meteor", false, true, "불타격")]
    [InlineData("explosion", false, true, "defaultAtk")]
    [InlineData("blizzard", false, true, null)]
    [InlineData("explosion", true, false, null)]
    [InlineData("lightning", true, false, null)]
    [InlineData("skybeam", true, false, null)]
    public void A_burst_sounds_over_each_victim_but_the_arena_and_over_corpses_only_where_it_spares_none(
        string code, bool isArena, bool isDead, string? sound)
    {
        var caster = NewCaster();
        if (isArena) SceneMoveManager.Instance.currentSceneType = SceneType.PvpScene;
        // With a limit of zero the dummy is dead from the start, as no hits already reach the
        // limit.
        var victim = caster.AddDummy(1.5f, hitsToKill: isDead ? 0 : int.MaxValue);
        game.Step(2);
        game.Sounds.Clear();
        var skill = TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(0, code)!;
        var cast = new SkillCast(caster, skill, new() { skillCode = code, damageHitCount = 1, damage = 1 });
        // Spawned directly because the caster's own target list leaves out the dead, so UseSkill
        // would not aim at a corpse.
        Vfx.Spawn(skill.castingEffect, victim.WorldPosition, SkillCodes.Kinds[code].Create).SetData(cast, victim);
        game.Seconds(4);

        string[] victimSounds = ["암흑타격", "불타격", "defaultAtk", "얼음타격", "전기타격"];
        // Compared without Distinct: the single-hit row must give exactly one sound, or none.
        Assert.Equal(sound is null ? [] : [sound], game.Sounds.Where(victimSounds.Contains));
        Assert.Equal(isDead ? 0 : 1, victim.Hits.Count);
    }

    [Theory]
    [InlineData("blackHole", false, "암흑타격")]
    [InlineData("crescent", false, "전기타격")]
    [InlineData("flameMark", false, "flameMark_atk")]
    [InlineData("laserAttack", false, "defaultAtk")]
    [InlineData("blackHole", true, null)]
    [InlineData("crescent", true, null)]
    [InlineData("flameMark", true, null)]
    [InlineData("laserAttack", true, null)]
    public void A_zone_sounds_over_each_victim_it_hits_but_in_the_arena(string code, bool isArena, string? sound)
    {
        var caster = NewCaster();
        if (isArena) SceneMoveManager.Instance.currentSceneType = SceneType.PvpScene;
        var victim = caster.AddDummy(2);
        game.Step(2);
        game.Sounds.Clear();
        Lay(caster, code, victim.WorldPosition, victim);
        game.Seconds(3);

        // Needed first, as zero sounds for zero hits would satisfy the next check.
        Assert.NotEmpty(victim.Hits);
        Assert.Equal(sound is null ? [] : Enumerable.Repeat(sound, victim.Hits.Count), game.Sounds.Where(VictimSounds.Contains));
    }

    [Fact]
    public void A_flame_mark_is_silent_the_first_time_it_is_laid_and_sounds_every_time_after()
    {
        var caster = NewCaster();
        List<bool> sounded = [];
        for (var round = 0; round < 3; round++)
        {
            game.Sounds.Clear();
            Lay(caster, "flameMark", Vector2.Zero, null);
            // Leaves each mark time to finish before the next is laid. Rounds share one caster and
            // one driver, because the result depends on what was laid before.
            game.Seconds(12);
            sounded.Add(game.Sounds.Contains("flameMark_cast"));
        }

        Assert.Equal([false, true, true], sounded);
        Assert.Equal(0, EffectsOut);
    }

    [Theory]
    [InlineData("fireball", false, false, "불타격")]
    [InlineData("fireball", true, false, "fireball_atk")]
    [InlineData("iceshot", false, true, "얼음타격")]
    [InlineData("iceshot", true, false, "얼음타격")]
    [InlineData("dimensionSword", false, false, "암흑타격")]
    [InlineData("dimensionSword", false, true, null)]
    [InlineData("dimensionSword", true, false, null)]
    public void A_missile_sounds_over_whom_it_strikes_as_its_kind_and_the_arena_say(
        string code, bool isArena, bool isDead, string? sound)
    {
        var caster = NewCaster();
        if (isArena) SceneMoveManager.Instance.currentSceneType = SceneType.PvpScene;
        game.Step(2);
        // A shot is laid first and met where it forms; a fireball needs its victim to home in on.
        var shot = code == "fireball" ? null : Lay(caster, code, caster.WorldPosition, null);
        // An offset from the caster, since AddDummy adds his position again.
        var at = (shot?.WorldPosition ?? caster.WorldPosition + new Vector2(3, 0)) - caster.WorldPosition;
        var victim = caster.AddDummy(at.X + 0.2f, at.Y, hitsToKill: isDead ? 0 : int.MaxValue);
        // Cleared after a shot is laid but before a fireball is, so the filter below has to
        // discard the fireball's launch sound.
        game.Sounds.Clear();
        if (shot is null) Lay(caster, code, caster.WorldPosition, victim);
        game.Seconds(2);

        // The row allows three hits, so repeats are folded; which sound plays matters here, not
        // how often.
        Assert.Equal(sound is null ? [] : [sound], game.Sounds.Where(VictimSounds.Contains).Distinct());
        Assert.Equal(isDead, victim.Hits.Count == 0);
    }

    [Theory]
    [InlineData(false, "전기타격")]
    [InlineData(true, null)]
    public void A_lightning_field_sounds_its_bolts_but_in_the_arena(bool isArena, string? sound)
    {
        var caster = NewCaster();
        if (isArena) SceneMoveManager.Instance.currentSceneType = SceneType.PvpScene;
        var victim = caster.AddDummy(3);
        game.Step(2);
        game.Sounds.Clear();
        // The bolts come from the skill's field effect, so it is passed to Lay in place of the
        // casting effect that Lay would otherwise spawn.
        var field = TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(0, "lightningSpace")!.skillEffect;
        Lay(caster, "lightningSpace", victim.WorldPosition, victim, field);
        game.Seconds(1);

        Assert.NotEmpty(victim.Hits);
        Assert.Equal(sound is null ? [] : [sound], game.Sounds.Where(VictimSounds.Contains).Distinct());
    }

    /// <summary>Spawns a skill's effect as a cast would, at rows of one hit in three, half a second apart.</summary>
    static SkillBase Lay(Sparring caster, string code, Vector2 at, ITarget? target, string? effect = null)
    {
        // The code needs a row at awakening 0 and an entry in SkillCodes.Kinds; the dictionary
        // lookup and the null-forgiving mark rely on both.
        var skill = TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(0, code)!;
        var cast = new SkillCast(caster, skill, new() { skillCode = code, damageHitCount = 3, damageInterval = 0.5f, damage = 1 });
        var spawned = Vfx.Spawn(effect ?? skill.castingEffect, at, SkillCodes.Kinds[code].Create);
        spawned.SetData(cast, target);
        return spawned;
    }

    Sparring NewCaster()
    {
        game.Step();
        GameManager.Instance.GameType = GameType.Playing;
        // He stands at (0, -2), so an offset given to AddDummy is not a world position: (3, 0)
        // puts a dummy at (3, -2).
        var view = game.Runtime.World.Add(new FighterView { IsRight = true, Position = new(0, -2) });
        return view.Add(new Sparring(view));
    }
}
