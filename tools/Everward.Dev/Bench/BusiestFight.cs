/*
 * Builds a fight whose load stays steady and measures the time and allocation of one logic step in
 * it. Start creates a driver on tables altered by Options, then Arrange signs in, enters the chasm
 * and places the monsters. Both measurements start their own game and step it through Sampling,
 * which runs the frames once to warm up and again to measure.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Dev.Bench;

/// <summary>The chasm's hundred monsters, too tough to die, all around a hero who casts six fully awakened skills.</summary>
static class BusiestFight
{
    /// <summary>A whole minute, so that the periodic save is counted exactly once.</summary>
    public const int Frames = 3600;

    static readonly string[] Skills = ["meteor", "blizzard", "blackHole", "lightning", "fireball", "chainExplosion"];

    public static GameDriver Start()
    {
        var game = new GameDriver(Options(new DriverOptions()));
        try
        {
            Arrange(game);
            return game;
        }
        catch
        {
            // The caller gets no game to dispose when arranging throws, so it is released here.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Monsters that neither die nor hurt, for as long as the fight is watched.</summary>
    public static DriverOptions Options(DriverOptions options)
    {
        var shipped = options.Tables;
        var (endless, harmless) = (BigDouble.Pow(10, 200), BigDouble.Zero);
        // Only the first chasm level is copied and changed, and the copy becomes the sole row of
        // the new table.
        var level = shipped.DungeonChasmInfoData[0] with
        {
            clearTime = 3600,
            mon_hp = endless,
            boss_hp = endless,
            mon_atk = harmless,
            boss_atk = harmless,
            boss_evasion = 0,
        };
        return options with { Tables = shipped.With(new DungeonChasmInfoData([level])) };
    }

    public static void Arrange(GameDriver game)
    {
        game.SignIn(Career.Late, Awaken);
        game.Enter(SceneType.DungeonChasmScene);
        game.SlotSkills(Skills);
        game.CallSpirit("sp_item1", form: 4);
        GameManager.Instance.UseAutoSkill = true;
        // Rows of ten by index: monster 0 stands at (-3.6, -2.5), monster 10 starts the next row
        // at (-3.6, -2) and monster 99 ends at (3.6, 2).
        foreach (var (index, monster) in MonsterSpawnManager.Instance.Monsters.Index())
            monster.Position = new(index % 10 * 0.8f - 3.6f, index / 10 * 0.5f - 2.5f);
    }

    static void Awaken(DataManager data)
    {
        // The level is read from the last awakening row of each skill's code, so full awakening
        // relies on the rows being in rising order.
        foreach (var skill in data.SkillList.Where(skill => Skills.Contains(skill.Code)))
            skill.Awaken = TableManager.Instance.SkillAwakenInfoData.GetByCode(skill.Code)[^1].awakenLevel;
    }
}

sealed class LogicFrameTime : IMeasurement
{
    public string Key => "logic_frame_p99_ms";

    public double Budget => 1;

    public double Measure()
    {
        using var game = BusiestFight.Start();
        return Sampling.Milliseconds(() => game.Step(), BusiestFight.Frames, percentile: 99);
    }
}

sealed class LogicFrameAllocation : IMeasurement
{
    public string Key => "logic_alloc_bytes_per_frame";

    public double Budget => 1024;

    public double Measure()
    {
        using var game = BusiestFight.Start();
        return Sampling.AllocatedBytes(() => game.Step(), BusiestFight.Frames);
    }
}
