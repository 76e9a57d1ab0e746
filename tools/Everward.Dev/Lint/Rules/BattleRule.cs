/*
 * Holds the battle tables to the numbering, counts and cross references that a fight depends on.
 * The base class's Apply sets the tables and empties the fault list before it calls Check, so the
 * checks rely on being run through it. Check goes through stages, dungeons and battlefields, then
 * has Spawns look up the monsters that the rows name. A failed requirement only adds a fault, and
 * the checks after it still run.
 */
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Field;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Every stage and dungeon level can be entered, spawned and won.</summary>
sealed class BattleRule : LintRule
{
    /// <summary>The kill target of a stage that is being repeated.</summary>
    const int RepeatKills = 25;

    const int FloorsSkippedByFastClimb = 9;
    const int Weekdays = 7;

    protected override void Check()
    {
        CheckStages();
        CheckDungeons();
        CheckBattlefields();

        RequireUnique(Tables.MonsterInfoData, row => row.index);
        // The row type picks the tables: RowsOf also takes in those whose rows derive from it, so
        // a shared base row covers several tables in one call.
        Spawns<StageBigDoubleInfo>(row => [.. row.monList, row.bossCode]);
        Spawns<SingleFloorRow>(row => [row.mon_code]);
        Spawns<MixedFloorRow>(row => row.monList);
        Spawns<ScoreBossRow>(row => [row.mon_code]);
        Spawns<DungeonChasmInfo>(row => [.. row.mon_code, row.boss_code]);
        Spawns<GuildRaidInfo>(row => [.. row.mon_code, row.boss_code]);
    }

    void CheckStages()
    {
        var stages = Tables.StageInfoData;
        RequireConsecutive(stages, row => row.stage);
        RequireConsecutive(Tables.OfflineInfoData, row => row.stage);
        RequireConsecutive(Tables.ExpInfoData, row => row.level);
        // Numbering from 1 without a gap, together with this exact count, makes the last row the
        // last authored stage.
        foreach (var table in new ITable[] { stages, Tables.OfflineInfoData })
            Require(table.Rows.Count == StageInfoData.LastAuthoredStage, table,
                "rows must run to the stage that later ones grow from");

        // Whole-number division keeps a chapter's last stage in it: with 10 stages to a chapter,
        // stage 10 gives 9 / 10 + 1 = 1 and stage 11 gives 2.
        RequireAll(stages, row => row.chapter == (row.stage - 1) / StageInfoData.StagesPerChapter + 1, "the chapter is wrong");
        // The first wave counts besides the respawns: 5 monsters with 4 respawns make 5 * 5 = 25,
        // just enough for a repeated stage.
        RequireAll(stages, row => row.spawnCount * (1 + row.respawnCount) >= Math.Max(row.stageClear, RepeatKills),
            "too few monsters come to reach the kill target");
        RequireAll(stages, row => row.typereward == "gachaItem" || Currencies.TryParse(row.typereward, out _),
            "the stage save carries only currencies and items");
    }

    void CheckDungeons()
    {
        RequireUnique(Tables.DungeonInfoData, row => row.type);
        RequireAll(Tables.DungeonInfoData,
            row => row.ticket == "" || Tables.ItemInfoData.GetByCode(row.ticket) is { limitCount: > 0 },
            "the ticket must be an item with a daily top-up");

        // Each floor table is numbered from 1 on its own.
        foreach (var floors in Tables.All.OfType<IFloorTable<FloorRow>>()) RequireConsecutive(floors, row => row.round);
        RequireConsecutive(Tables.DungeonBossInfoData, row => row.index);
        RequireConsecutive(Tables.GuildRaidInfoData, row => row.index);
        RequireConsecutive(Tables.GuildCompeteInfoData, row => row.round);
        RequireAll(Tables.GuildCompeteInfoData, row => row.Rewards.Count == 1, "the panel shows exactly one reward");
        RequireAll(RowsOf<ChallengeRow>(), row => row.Rewards.Count > 0, "a clear without goods is never settled");
        RequireAll(RowsOf<SingleFloorRow>(), row => row.stageClear <= row.spawnCount, "stageClear is above spawnCount");
        RequireAll(RowsOf<MixedFloorRow>(), row => row.stageClear <= row.spawnCount, "stageClear is above spawnCount");
        // The one added is the boss, which stands apart from the counted monsters: spawn counts of
        // 10 and 5 allow a target of up to 16.
        RequireAll(Tables.DungeonChasmInfoData, row => row.stageClear <= row.spawnCount.Sum() + 1,
            "stageClear cannot be reached");
        // In a tower of 100 floors the value may be 91 at most, since 91 + 9 = 100.
        RequireAll(Tables.CommonData.GetCommonData("isFastTower"),
            row => row.value + FloorsSkippedByFastClimb <= Tables.DungeonTowerInfoData.Count,
            "a fast climb could leave the tower");

        var days = Tables.DungeonRuneInfoData.GroupBy(row => row.daily).ToList();
        days.ForEach(day => RequireConsecutive(day, row => row.level));
        // The count is compared first, so days[0] is not read when the table is empty.
        Require(days.Count == Weekdays && days.All(day => day.Count() == days[0].Count()), Tables.DungeonRuneInfoData,
            "all seven weekdays need the same number of levels");
    }

    void CheckBattlefields()
    {
        var fields = Tables.BattlefieldInfoData;
        RequireUnique(fields, row => row.code);
        foreach (var kind in ContentKinds.All)
            Require(fields.GetByCode(kind.Name) is not null, fields, $"{kind.Name} has no battlefield");
        RequireAll(fields, row => row is { view.Count: 4, walls.Count: 4, spawnArea.Count: 0 or 4, heroStart.Count: 2 },
            "an area has four numbers and a point two");
        // Testing two opposite corners is enough to place the whole spawn area within the walls.
        RequireAll(fields, row => new FieldLayout(row) is var field && field.Walls.Contains(field.HeroStart)
            && field.Walls.Contains(field.SpawnArea.Min) && field.Walls.Contains(field.SpawnArea.Max),
            "the hero and the monsters must start within the walls");
    }

    /// <summary>
    /// Each unknown number is a fault at its row; one repeated within a row gives the same text,
    /// which Apply reports once.
    /// </summary>
    void Spawns<TRow>(Func<TRow, IReadOnlyList<int>> monstersOf) where TRow : Row
    {
        foreach (var row in RowsOf<TRow>())
            foreach (var index in monstersOf(row))
                if (Tables.MonsterInfoData.GetMonsterInfo(index) is null) Fault(row, $"there is no monster {index}");
    }
}
