/*
 * Compares the table of common constants with the keys, types and values spelled out in the lists
 * here. Check first demands the rows, sending Singles and Families through RequireFamily, and then
 * looks at what the rows hold, against fixed numbers and against one another. The later checks
 * only go over the rows that a key returns, so a missing key is a matter for the first part.
 */
using Everward.Game.Core.Tick;
using Everward.Model.Records;

namespace Everward.Dev.Lint.Rules;

/// <summary>The constants that the code reads without asking whether they are there.</summary>
sealed class ConstantsRule : LintRule
{
    /// <summary>
    /// An isFastStage value must stay at least this far below maxStage: with maxStage at 1000, 900
    /// passes and 901 is a fault.
    /// </summary>
    const int StagesPerFastBoss = 100;

    /// <summary>
    /// Each key here needs a row whose type repeats the key. The text is split on single spaces, so
    /// a piece that is continued must end in a space, or the keys on both sides of the break would
    /// run together.
    /// </summary>
    const string Singles = "AbsoluteHit equipAbilityLimit equipDismissLimit equipEndlessLimit equipMaterial equipSynthesisCount "
        + "levelStatsPoint CubeOfflineReward epicBoxOfflineReward EventPassOfflineReward gachaTicketOfflineReward GreedPayBack "
        + "GreedReward GreedTicketMax guildCreatePrice GuildRaidReward GuildRaidTicketMax isFastStage isFastTower maxChapter maxStage "
        + "OfflineGoldValue OfflineManaValue tutorialStageLimit FishingRateInfo FishingFastCost FishingFastCatches skillPickUpIndex";

    static readonly (string Key, string Types)[] Families =
    [
        ("contentLimit", "ArtifactMenu AttendMenu ChasmMenu ChattingMenu ContentMenu CostumeMenu CouponMenu EventMenu GreedMenu "
            + "GuildMenu MissionMenu OrbMenu PassMenu PostMenu PvpMenu RankMenu RuneMenu SkillStoreMenu SorvandMenu "
            + "SorvandModeMenu VoidMenu"),
        ("questLimit", "AdBuffMenu CollectionMenu StatSorvMenu"),
        ("questLimit2", "AdBuffMenu CollectionMenu StatSorvMenu"),
        ("gameInfo", "AdBuff playTime epicBox payBack SpiritPatch eventAttend eventPass eventMission eventRoutineMission "
            + "eventTower eventDungeon pvpSeason eventDiceReset eventBinggoReset eventNewYearReset eventValentineReset "
            + "spiritReset tutorialReset AttendReset"),
        ("PvpInfo", "PvP_Def PvP_avoid PvP_buffDmg PvP_buffcool PvP_hp bufftime playtime"),
        ("PresetSetting", $"{Numbered("ActiveSkillSlot", 2, 6)} {Numbered("PassiveSkillSlot", 2, 5)}"),
        ("PresetPageLock", Numbered("PresetPageLock", 1, 10)),
        ("runeType", Numbered("rune", 1, 6)),
        ("transforminfo", "transformAbsorb transformBar"),
        ("epicRewardType", "epicRewardType2 epicRewardType3"),
        ("BuffInfo", "exp gold"),
        ("useSkinType", "weapon armor skinEffect spirit"),
    ];

    /// <summary>
    /// Screens and texts have these numbers built in: the gear names count the eternal items from 33, so the last item that
    /// can be dismantled, and the last that the synthesis panel takes, is 32.
    /// </summary>
    static readonly (string Key, double Value, double? Second)[] Fixed =
        [("equipAbilityLimit", 29, null), ("equipDismissLimit", 29, 32), ("equipEndlessLimit", 33, null), ("GreedReward", 5, null)];

    protected override void Check()
    {
        var constants = Tables.CommonData;
        foreach (var key in Singles.Split(' ')) RequireFamily(key, key);
        foreach (var (key, types) in Families) RequireFamily(key, types);
        // The types follow the dungeon table, so a new dungeon row also calls for a PresetType row
        // of the same type.
        RequireFamily("PresetType", string.Join(' ', Tables.DungeonInfoData.Select(row => row.type).Append("Stage")));
        // Only the keys are compared here, so these four may have rows of whatever type.
        RequireRows(constants, "the key", constants.Select(row => row.key), "eventMissionType EndlessWeapon EndlessOrb Exchange");
        foreach (var (key, value, second) in Fixed)
        {
            RequireAll(constants.GetCommonData(key), row => row.value == value, $"must be {value}");
            // Only equipDismissLimit has a second number: its value must be 29 and its value2 32.
            if (second is not null)
                RequireAll(constants.GetCommonData(key), row => row.value2 == second, $"its second value must be {second}");
        }

        // Each type may pay once, and it must parse as a currency with an amount above zero.
        var idleGoods = constants.GetCommonData(SystemManager.IdleGoodsKey);
        RequireUnique(idleGoods, row => row.type);
        RequireAll(idleGoods, row => Currencies.TryParse(row.type, out _) && row.value > 0, "must pay an amount of a currency");

        RequireUnique(constants.GetCommonData("gameInfo"), row => row.index);
        RequireAll(constants.GetCommonData("gameInfo"), row => int.TryParse(row.condition1, out _),
            "a version is a whole number");
        RequireConsecutive(constants.GetCommonData("abilityText"), row => row.index);
        RequireConsecutive(constants.GetCommonData("upgradeText"), row => row.index);

        // Null if there is no maxStage row. A comparison with null is false, so each isFastStage
        // row then fails too.
        var lastStage = constants.GetCommonFromKeyData("maxStage")?.value;
        RequireAll(constants.GetCommonData("isFastStage"), row => row.value <= lastStage - StagesPerFastBoss,
            "fast mode could jump beyond maxStage");
        // The limit is strict, so a bufftime equal to playtime fails, as does one without a
        // playtime row to compare with.
        RequireAll(constants.GetCommonKeyTypeList("PvpInfo", "bufftime"),
            row => row.value < constants.GetCommonKeyTypeData("PvpInfo", "playtime")?.value, "must be below playtime");
    }

    /// <summary>
    /// Takes the types as one text parted by spaces, and wants each of them among the key's rows
    /// and no type twice under that key.
    /// </summary>
    void RequireFamily(string key, string types)
    {
        var rows = Tables.CommonData.GetCommonData(key);
        RequireRows(Tables.CommonData, $"the {key} row", rows.Select(row => row.type), types);
        RequireUnique(rows, row => row.type);
    }

    /// <summary>
    /// Both ends count: stem "rune" from 1 to 6 gives the six names rune1 to rune6, in the form
    /// that RequireFamily takes.
    /// </summary>
    static string Numbered(string stem, int first, int last) =>
        string.Join(' ', Enumerable.Range(first, last - first + 1).Select(number => stem + number));
}
