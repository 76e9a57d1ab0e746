/*
 * Looks the level up through the delegate it is given, keeps that row's strength for the whole
 * batch, spawns the monsters and starts the clock with the row's kill target and time.
 */
using Everward.Game.Battle.Monsters;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>A dungeon level or tower floor: one batch of monsters, all equally strong.</summary>
public class FloorRun(ContentKind kind, Func<int, FloorRow?> findLevel, MonsterRules? rules = null) : ContentRun(kind)
{
    MonsterStrength strength;

    public override MonsterRules Rules { get; } = rules ?? new();

    public override MonsterStrength StrengthOf(MonsterFSM monster) => strength;

    protected override bool SetUp()
    {
        if (findLevel(Level) is not { } row) return false;

        // Set ahead of Populate, so that a monster asking StrengthOf as it spawns gets this
        // level's numbers and not the last run's.
        strength = new(row.boss_hp, row.boss_atk, row.boss_def, row.boss_evasion, row.boss_penetration);
        Populate(row);
        // A lone monster counts as the boss; otherwise Boss stays null, as StartRun left it.
        if (Spawner.Monsters is [var only]) Boss = only;
        StartClock(row.stageClear, row.clearTime);
        return true;
    }

    protected virtual void Populate(FloorRow row)
    {
        if (row is MixedFloorRow mixed) Spawner.SpawnMonsters(mixed.monList, mixed.spawnCount);
        else if (row is SingleFloorRow single) Spawner.SpawnMonsters([single.mon_code], single.spawnCount);
    }
}
