using System.Globalization;
using Everward.Model.Tables;
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data.Defaults;

/// <summary>
/// Game-info records carry the version of each content that the player last saw. Raising a version in the constants table
/// renews the record at the next load, and raises the reset flag that restarts the content.
/// </summary>
static class GameInfoDefaults
{
    public static Blueprint<List<GameInfo>> All => new(Blanks, IsLacking, Full);

    static bool IsLacking(List<GameInfo> stored)
    {
        var blanks = Blanks();
        return stored.Count < blanks.Count ||
               blanks.Exists(blank => stored.Find(info => info.type == blank.type) is not { } held || IsOutdated(held, blank));
    }

    static List<GameInfo> Full(List<GameInfo> stored) =>
        Blanks().ConvertAll(blank => Complete(stored.Find(info => info.index == blank.index), blank));

    static GameInfo Complete(GameInfo? held, GameInfo blank)
    {
        var resets = DataManager.Instance.Resets;
        if (held is null)
        {
            resets.Added(blank.type);
            return blank;
        }

        if (!IsOutdated(held, blank)) return held with { };

        resets.Renewed(held.type);
        return blank with { type = held.type, level = held.level, exp = held.exp };
    }

    static bool IsOutdated(GameInfo held, GameInfo blank) =>
        held.version != blank.version && held.type != ResetFlags.TutorialType;

    static List<GameInfo> Blanks() =>
    [
        .. TableManager.Instance.CommonData.GetCommonData("gameInfo").Select(row => new GameInfo
        {
            index = row.index,
            type = row.type,
            version = VersionOf(row),
            value = row.value,
            value2 = row.value2,
            value3 = row.value3,
        }),
    ];

    static int VersionOf(Common row) => int.TryParse(row.condition1, CultureInfo.InvariantCulture, out var version)
        ? version
        : throw new InvalidDataException($"The gameInfo constant \"{row.type}\" has no whole number as its version.");
}
