using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// The dice board: a loop of 20 nodes. A roll moves the marker on; passing the end of the loop counts a lap and pays the
/// lap reward besides the node's. The record "eventDiceReset" keeps the node in <c>value</c> and the laps in <c>value2</c>.
/// </summary>
public static class DiceRules
{
    public const string Ticket = "DiceTicket";
    public const string RecordType = "eventDiceReset";
    public const int Nodes = 20;

    static DataManager Data => DataManager.Instance;

    public static DBData.GameInfo? Record => Data.GameInfo(RecordType);

    public static IReadOnlyList<EventInfo> NodeRows => [.. TableManager.Instance.EventInfoData.Where(row => row.type == "dice")];

    public static EventInfo? LapRow => TableManager.Instance.EventInfoData.FirstOrDefault(row => row.type == "diceFinish");

    public static int Position(DBData.GameInfo record) => (int)record.value;

    /// <summary>
    /// Moves the marker by a roll of 1 to 6 for a ticket; the lines paid, the lap reward first. Null when there is no
    /// ticket, and then nothing changes.
    /// </summary>
    public static List<DBData.GoodsItem>? Roll(DBData.GameInfo record, int roll)
    {
        if (EventGames.Tickets(Ticket) <= 0) return null;

        var lines = new List<DBData.GoodsItem>();
        var target = Position(record) + roll;
        if (target >= Nodes)
        {
            target -= Nodes;
            record.value2 += 1;
            if (LapRow is { } lap) lines.Add(EventGames.Line(lap));
        }

        record.value = target;
        EventGames.SpendTicket(Ticket);
        if (NodeRows.FirstOrDefault(row => row.index == target) is { } node) lines.Add(EventGames.Line(node));
        return lines;
    }
}
