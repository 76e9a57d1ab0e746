using Everward.Dev.Driver;
using Everward.Engine.Animation;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle.Skills;

/// <summary>The shipped skills and their rigs, cast by a plain fighter at dummies.</summary>
public sealed class SkillTableTests : IDisposable
{
    readonly GameDriver game = new();

    public static TheoryData<string> Codes => [.. GameTables.Shipped.SkillAwakenInfoData.Select(row => row.skillCode).Distinct()];

    static int EffectsOut => PoolManager.Instance.GetPool(PoolType.VFX)?.Spawned.Count ?? 0;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_skill_is_cast_takes_effect_and_returns_to_its_pool_at_every_awakening(string code)
    {
        var caster = NewCaster();
        foreach (var (x, y) in new[] { (2f, 0f), (3, 1), (3, -1), (1, 1), (1, -1), (-2, 0), (-1, 2), (-1, -2) })
            caster.AddDummy(x, y);

        foreach (var row in GameTables.Shipped.SkillAwakenInfoData.GetByCode(code))
        {
            caster.Dummies.ForEach(dummy => dummy.Hits.Clear());
            game.Sounds.Clear();
            caster.Awakening = row.awakenLevel;
            caster.UseSkill(code);
            var isBuffed = caster.UseShield || caster.IsAtkBuffActive || caster.IsStarShieldActive;
            Assert.NotEqual(0, EffectsOut);

            game.Seconds(12);
            var hasHit = caster.Dummies.Exists(dummy => dummy.Hits.Exists(hit => hit.Code == code));
            Assert.True(row.targetCondition == SkillBar.OnCaster ? isBuffed : hasHit, $"Idle at awakening {row.awakenLevel}.");
            Assert.NotEmpty(game.Sounds);
            Assert.Equal(0, EffectsOut);
            Assert.False(caster.IsAtkBuffActive || caster.IsStarShieldActive || caster.IsRunRushAttack);
            Assert.False(caster.View.CameraShake.BlackState);
        }

        Assert.Empty(game.Runtime.Get<RigLibrary>().Missing);
    }

    [Fact]
    public void A_run_of_hits_keeps_its_interval_and_ends_with_its_target()
    {
        var caster = NewCaster();
        var (tough, frail, pooled) = (caster.AddDummy(1), caster.AddDummy(1, hitsToKill: 2), caster.AddDummy(1));
        var cast = new SkillCast(caster, new(), new() { damageHitCount = 3, damageInterval = 0.5f });
        var start = game.Runtime.Clock.Time;
        caster.Dummies.ForEach(cast.SetDamage);
        pooled.SetActive(false);
        pooled.SetActive(true);
        game.Seconds(3);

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
        leaves.Position = new(-9, 0);
        game.Seconds(5);

        Assert.Equal(2, leaves.Hits.Count);
        Assert.True(stays.Hits.Count > 2);
    }

    [Theory]
    [InlineData(int.MaxValue, false, 2)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 2)]
    public void A_fireball_loops_back_or_finds_another_victim_and_always_ends(int hitsToKill, bool hasSecond, int hits)
    {
        var caster = NewCaster();
        caster.AddDummy(3, hitsToKill: hitsToKill);
        caster.UseSkill("fireball");
        if (hasSecond) caster.AddDummy(-3);
        game.Seconds(4);

        Assert.Equal(hits, caster.Dummies.Sum(dummy => dummy.Hits.Count));
        Assert.Equal(0, EffectsOut);
    }

    [Fact]
    public void A_rush_strikes_each_of_three_once_and_heals_three_percent_a_strike()
    {
        var caster = NewCaster();
        caster.UseSkill("rushAttack");
        Assert.False(caster.IsRunRushAttack);
        Assert.Equal(0, EffectsOut);

        foreach (var x in new[] { 3, -4, 7 }) caster.AddDummy(x);
        caster.ForceDamageProcess(caster.MaxHp / 2, default);
        caster.UseSkill("rushAttack");
        Assert.Equal(FighterState.RushSkill, caster.State);
        game.Seconds(3);

        Assert.All(caster.Dummies, dummy => Assert.Single(dummy.Hits));
        Assert.Equal(0.59, (caster.CurHp / caster.MaxHp).ToDouble(), 6);
    }

    [Fact]
    public void A_rush_that_cannot_reach_its_victim_stops_itself_after_ten_seconds()
    {
        var caster = NewCaster();
        var far = caster.AddDummy(300);
        caster.UseSkill("rushAttack");
        game.Seconds(9.9);
        Assert.True(caster.IsRunRushAttack);

        game.Seconds(0.2);
        Assert.False(caster.IsRunRushAttack);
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
        caster.Swings = true;
        caster.ChangeState(FighterState.Idle);

        game.WaitUntil(() => dummy.Hits.Count == 2);
        Assert.Empty(dummy.KnockBacks);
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
        if (isArena) GameManager.Instance.SceneType = SceneType.PvpScene;
        var victim = caster.AddDummy(1.5f, hitsToKill: isDead ? 0 : int.MaxValue);
        game.Step(2);
        game.Sounds.Clear();
        var skill = TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(0, code)!;
        var cast = new SkillCast(caster, skill, new() { skillCode = code, damageHitCount = 1, damage = 1 });
        Vfx.Spawn(skill.castingEffect, victim.WorldPosition, SkillCodes.Kinds[code].Create).SetData(cast, victim);
        game.Seconds(4);

        string[] victimSounds = ["암흑타격", "불타격", "defaultAtk", "얼음타격", "전기타격"];
        Assert.Equal(sound is null ? [] : [sound], game.Sounds.Where(victimSounds.Contains));
        Assert.Equal(isDead ? 0 : 1, victim.Hits.Count);
    }

    Sparring NewCaster()
    {
        game.Step();
        GameManager.Instance.GameType = GameType.Playing;
        var view = game.Runtime.World.Add(new FighterView { IsRight = true, Position = new(0, -2) });
        return view.Add(new Sparring(view));
    }
}
