/*
 * Spawns a floor's groups and boss from its table row, then scales the ordinary monsters from that
 * same row, so Populate must store it before StrengthOf reads it.
 */
using Everward.Game.Battle.Monsters;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>The chasm: groups of ever stronger monsters wait along a road, with a boss at its end.</summary>
public sealed class ChasmRun(ContentKind kind) : FloorRun(kind, Tables.DungeonChasmInfoData.GetRoundToInfo)
{
    const float BossScale = 1.5f;

    DungeonChasmInfo chasm = new();

    public override MonsterStrength StrengthOf(MonsterFSM monster)
    {
        var strength = base.StrengthOf(monster);
        if (monster.IsBoss) return strength;

        // Growth compounds: with an upgradeValue of 2, index 3 gives 8 times the row's HP and
        // attack.
        var growth = BigDouble.Pow(chasm.upgradeValue, monster.DungeonChasmRoundIdx);
        return strength with { Hp = chasm.mon_hp * growth, Atk = chasm.mon_atk * growth };
    }

    protected override void Populate(FloorRow row)
    {
        chasm = (DungeonChasmInfo)row;
        // Zip stops at the shortest list, so a surplus point, code or count spawns nothing; waves
        // number from 1.
        foreach (var (index, (centre, code, count)) in Field.Layout.GroupPoints.Zip(chasm.mon_code, chasm.spawnCount).Index())
            Spawner.SpawnGroup(code, count, centre, chasm.spawnRange, wave: index + 1);

        Boss = Spawner.SpawnBoss(chasm.boss_code, Field.Layout.BossPoint, BossScale);
    }
}
