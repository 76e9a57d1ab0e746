/*
 * Creates the spirit records and tops up stored ones when a table has grown. IsLacking tells
 * whether a stored list is short of spirits or of ability lines, and Full then merges in blanks
 * for what is short. Both go by counts against freshly built blanks, not by codes or indexes.
 */
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data.Defaults;

/// <summary>Spirits follow two tables: one lists the spirits, the other the ability lines that each has.</summary>
public static class SpiritDefaults
{
    static readonly string[] KeptByReset = ["sp_item1", "sp_item2", "sp_item3", "sp_item4"];

    internal static Blueprint<List<Spirit>> All => new(Blanks, IsLacking, Full);

    /// <summary>The spirit reset: levels and abilities start over, but the first four spirits stay obtained.</summary>
    public static List<Spirit> InitNewDataSpiritData(List<Spirit> stored) => Blanks().ConvertAll(blank => blank with
    {
        use = KeptByReset.Contains(blank.code) && stored.Exists(spirit => spirit.code == blank.code && spirit.use),
    });

    static bool IsLacking(List<Spirit> stored) => LacksSpirits(stored) || LacksAbilities(stored);

    static bool LacksSpirits(List<Spirit> stored) => stored.Count < Blanks().Count;

    /// <summary>
    /// An empty list does not match the pattern and gives false, which leaves that case to
    /// LacksSpirits. The first spirit stands for the whole list here, while Full measures each one.
    /// </summary>
    static bool LacksAbilities(List<Spirit> stored) =>
        stored is [var first, ..] && first.abilities.Count < BlankAbilities().Count;

    static List<Spirit> Full(List<Spirit> stored)
    {
        var spirits = LacksSpirits(stored) ? Blueprint.Merge(stored, Blanks(), spirit => spirit.code) : stored;
        // With 5 spirit rows in the table, a spirit that holds 3 lines gets a merged copy, and one
        // that holds 5 is returned as it is.
        return spirits.ConvertAll(spirit => spirit.abilities.Count < BlankAbilities().Count
            ? spirit with { abilities = Blueprint.Merge(spirit.abilities, BlankAbilities(), line => line.index) }
            : spirit);
    }

    static List<Spirit> Blanks() =>
    [
        .. TableManager.Instance.CommonData.GetCommonData("spiritInit")
            .Select(row => new Spirit { code = row.condition1, abilities = BlankAbilities() }),
    ];

    /// <summary>
    /// Builds a new list on each call, so no two blank spirits share their lines.
    /// </summary>
    static List<SpiritAbility> BlankAbilities() =>
    [
        .. TableManager.Instance.AbilityInfoData
            .Where(row => row.type == "spirit")
            .Select(row => new SpiritAbility { index = row.index }),
    ];
}
