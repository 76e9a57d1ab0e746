using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats;

/// <summary>
/// In the arena both fighters get their HP and defence from the stage table, at the higher of their best stages, so that
/// attack decides the fight. Null when the tables lack the rows.
/// </summary>
static class ArenaRule
{
    public static BigDouble? Hp => Stage?.bossHp * Multiplier("PvP_hp");

    public static BigDouble? Defence => Stage?.monDef * Multiplier("PvP_Def");

    static StageBigDoubleInfo? Stage => TableManager.Instance.StageInfoData.GetStageInfo(
        Math.Max(DataManager.Instance.Account.maxstage, DataManager.Instance.PvPUserMaxStage));

    static BigDouble? Multiplier(string type) => TableManager.Instance.CommonData.GetCommonKeyTypeData("PvpInfo", type)?.value;
}
