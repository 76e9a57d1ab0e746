using Everward.Game.Data;
using Everward.Game.Data.Defaults;
using Everward.Game.Data.Missions;
using static Everward.Model.Records.DBData;

namespace Everward.Game.Net.State;

/// <summary>What a new day makes of a record. Each rule returns a changed copy, or null if nothing changes.</summary>
static class DailyRules
{
    /// <summary>The next day opens; a board that is claimed to its end is followed by a fresh "basic" one.</summary>
    public static AttendData? NextAttendance(AttendData board) =>
        board.data.TrueForAll(day => day is { isEnabled: true, isReceive: true })
            ? MissionDefaults.InitAttendance("basic")
            : OpenNextDay(board);

    public static AttendData? OpenNextDay(AttendData board)
    {
        if (board.data.FindLast(day => day.isEnabled) is not { } open) return null;

        var next = board.data.FindIndex(day => day.index == open.index + 1);
        return next < 0 ? null : board with { data = Replace(board.data, next, day => day with { isEnabled = true }) };
    }

    public static RoutineQuestData? CountNextLogin(RoutineQuestData missions)
    {
        if (missions.quest.FindLast(quest => quest is { type: GoalTypes.Login, progress: 1 }) is not { } counted) return null;

        var next = missions.quest.FindIndex(quest => quest.type == GoalTypes.Login && quest.index > counted.index);
        return next < 0 ? null : missions with { quest = Replace(missions.quest, next, quest => quest with { progress = 1 }) };
    }

    public static List<Dungeon> ClearEntries(List<Dungeon> dungeons) =>
        dungeons.ConvertAll(dungeon => dungeon with { today = 0 });

    /// <summary>Tops every ticket up to its daily allowance. A player who holds more keeps them.</summary>
    public static List<GachaItem> TopUp(List<GachaItem> items) => items.ConvertAll(item =>
        Allowance(item.code) is > 0 and var allowance ? item with { count = Math.Max(item.count, allowance) } : item);

    public static double? Allowance(string code) => TableManager.Instance.ItemInfoData.GetByCode(code)?.limitCount;

    static List<T> Replace<T>(List<T> records, int position, Func<T, T> change) =>
        [.. records.Select((record, i) => i == position ? change(record) : record)];
}
