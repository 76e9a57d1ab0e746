/*
 * Maps each skill code to the SkillKind that says how to make and place its effects. The table is
 * built once, when the type is initialised, and frozen; SkillCaster looks a code up for each cast
 * and calls Create for each effect it spawns. Rows are made in three ways: Of wraps a Burst style
 * in a BurstSkill, Shower does the same with a smaller area and scattered placement, and the rest
 * name their own class.
 */
using System.Collections.Frozen;
using System.Numerics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Skills.Families;

namespace Everward.Game.Battle.Skills;

/// <summary>Every active skill, by the code that the tables know it by.</summary>
public static class SkillCodes
{
    public const string StarShield = "starShield";

    const float AfterFlash = 0.1f;
    /// <summary>
    /// The static fields here must stay above Kinds. Static initialisers run in textual order, and
    /// building the table reads them, so below it they would still be zero.
    /// </summary>
    static readonly Vector2 SmallArea = new(3, 2);
    static readonly (float, float) Rumble = (1, 2);
    static readonly (float, float) Thud = (0.3f, 1.2f);

    /// <summary>
    /// Keys must match the tables' codes exactly, case and odd spelling included, since SkillCaster
    /// drops a cast whose code is not found. A repeated key would silently replace the earlier row.
    /// A sound set on the kind is played by SkillCaster, one in the Burst is handed to the effect:
    /// timeAttack's CastSound is on the kind and plays once per cast. Darkens only starts the
    /// darkness, so deathscythe names the same reason again in Lifts.
    /// </summary>
    public static FrozenDictionary<string, SkillKind> Kinds { get; } = new Dictionary<string, SkillKind>
    {
        ["skybeam"] = Of(new() { Area = null, CastSound = "skybeam_cast", VictimSound = SkillSound.Base })
            with { SpawnSound = "skybeam_atk" },
        ["lightning"] = Of(new()
        {
            Delay = AfterFlash, CastSound = "lightning_cast", VictimSound = SkillSound.Thunder, EndSound = "lightning_atk",
        }),
        ["explosion"] = Of(new()
        {
            KnockBack = 8, FacesWithCaster = true, EndShake = (0.6f, 2),
            CastSound = "explosion_cast", VictimSound = SkillSound.Base, EndSound = "explosion_atk",
        }),
        ["chainExplosion"] = Of(new()
        {
            CastSound = "chainExplosion_cast", VictimSound = SkillSound.Ice, SparesTheFallen = true, EndSound = "chainExplosion_cast",
        }),
        ["lightiningboom"] = Of(new()
        {
            Shelter = 1.5f, CastSound = "chainExplosion_cast", VictimSound = SkillSound.Thunder, SparesTheFallen = true,
            EndSound = "lightiningboom_cast",
        }),
        ["firewall"] = Of(new()
        {
            Delay = AfterFlash, CastShake = Rumble,
            CastSound = "firewall_cast", VictimSound = SkillSound.Fire, EndSound = "lightning_atk",
        }),
        ["deathscythe"] = Of(new()
        {
            Lifetime = 3, Delay = AfterFlash, CastShake = Rumble, Lifts = (Darkness.DeathScythe, 2.2f),
            CastSound = "deathscythe_cast", ImpactSound = "deathscythe_atk",
            VictimSound = SkillSound.Dark, EndSound = "lightning_atk",
        }) with { Darkens = Darkness.DeathScythe },
        ["iceExplosion"] = Of(new() { Lifetime = null, CastSound = "iceExplosion_atk" }),

        ["blizzard"] = Shower(new()
        {
            CastSound = new("blizzard_cast", Channel.Blizzard), ImpactSound = new("blizzard_atk", Channel.Blizzard),
            VictimSound = SkillSound.Ice, SparesTheFallen = true,
        }),
        ["meteor"] = Shower(new()
        {
            EndShake = Thud, VictimSound = SkillSound.Fire,
            CastSound = new("meteor_cast", Channel.Meteor), EndSound = new("meteor_atk", Channel.Meteor),
        }),
        ["nova"] = Shower(new()
        {
            EndShake = Thud, VictimSound = SkillSound.Base,
            CastSound = new("nova_cast", Channel.TimeAttack), EndSound = new("nova_atk", Channel.TimeAttack),
        }),
        ["timeAttack"] = Shower(new()
        {
            EndShake = Thud, VictimSound = SkillSound.Base, EndSound = new("timeAttack_atk", Channel.TimeAttack),
        }) with { Darkens = Darkness.TimeAttack, CastSound = "timeAttack_cast" },

        ["blackHole"] = new(rig => new Blackhole(rig), Placement.Drifting),
        ["crescent"] = new(rig => new Crescent(rig)),
        ["darkSword"] = new(rig => new DarkSword(rig)) { Darkens = Darkness.DarkSword },
        ["evilLightning"] = new(rig => new EvilLightning(rig)),
        ["flameMark"] = new(rig => new FlameMark(rig)),
        ["laserAttack"] = new(rig => new LaserAttack(rig)),

        ["fireball"] = new(rig => new FireBall(rig)),
        ["iceshot"] = new(rig => new IceShot(rig)) { Flourish = Flourish.IceCircle, CastSound = "iceallow" },
        ["dimensionSword"] = new(rig => new DimensionSword(rig)) { Flourish = Flourish.Rifts },

        ["heal"] = new(rig => new Heal(rig), Placement.Self),
        ["atkBuff"] = new(rig => new AtkBuff(rig), Placement.Self),
        [StarShield] = new(rig => new StarShield(rig), Placement.Self),

        ["rushAttack"] = new(rig => new RushAttack(rig), Placement.Rush),
        ["lightningSpace"] = new(rig => new LightningSpace(rig), Placement.Field),
    }.ToFrozenDictionary();

    /// <summary>
    /// The delegate captures the style, so one Burst serves every effect of that skill, while the
    /// rig name comes with each call. Placement stays PerTarget unless the row changes it.
    /// </summary>
    static SkillKind Of(Burst style) => new(rig => new BurstSkill(rig, style));

    /// <summary>
    /// Replaces whatever Area the style had, so one set in a Shower row is lost. A row can still
    /// add to the kind that comes back, as timeAttack does with Darkens and CastSound.
    /// </summary>
    static SkillKind Shower(Burst style) => Of(style with { Area = SmallArea }) with { Placement = Placement.Shower };
}
