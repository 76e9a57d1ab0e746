using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    const string PlainFrame = "기본";
    const string SkillFramePrefix = "스킬";

    // The two lowest grades have eight tiers each, every later grade four.
    const int LowGradeItems = 16;
    const int TiersPerLowGrade = 8;
    const int TiersPerHighGrade = 4;

    /// <summary>The name of the frame picture for an item's grade.</summary>
    public static string GetGrade(string? type, string? code)
    {
        var grade = TableManager.Instance.TextInfoData.GetTextInfo(code).grade;
        return FrameOrPlain(type == "skill" ? SkillFramePrefix + grade : grade);
    }

    /// <summary>The name of the frame picture for a fish.</summary>
    public static string GetFishingGrade(string code) =>
        FrameOrPlain(TableManager.Instance.CollectionInfoData.FirstOrDefault(row => row.itemCode == code)?.collectionCode);

    public static int GetExpLevel(double exp) => TableManager.Instance.ExpInfoData.LevelOf(exp);

    /// <summary>The tier label of a piece of equipment or an orb; empty for anything else.</summary>
    public static string GetTier(string? type, string code)
    {
        if (type is not ("equip" or "weapon" or "armor" or "shoes" or "gloves" or "orb")) return "";

        var tables = TableManager.Instance;
        GearRow? row = code.Contains("o_")
            ? tables.OrbInfoData.GetOrbOnlyCode(code)
            : tables.EquipInfoData.GetEquipOnlyCode(code);
        return row is null ? "" : GetTranString(TransType.Name, "text_tierinfo", GetEquipTier(row.index));
    }

    /// <summary>An item's tier within its grade, from its position in the ladder of its kind.</summary>
    public static int GetEquipTier(int index) =>
        (index - 1) % (index <= LowGradeItems ? TiersPerLowGrade : TiersPerHighGrade) + 1;

    static string FrameOrPlain(string? frame) => string.IsNullOrEmpty(frame) ? PlainFrame : frame;
}
