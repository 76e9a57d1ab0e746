/*
 * Puts the event games in mid-play by setting ticket counts and editing the records that already
 * exist. A game whose record is missing is passed over, so the seed also works when some of them
 * are absent.
 */
using Everward.Game.Data;
using Everward.Game.Features.Events.Games;

namespace Everward.Dev.Accounts;

/// <summary>Tickets for the hub's games, a bingo board and a box game under way, and a marker some laps round the dice board.</summary>
sealed class EventGamesSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        SetTickets(data, DiceRules.Ticket, isLate ? 12 : 3);
        SetTickets(data, BingoRules.Ticket, isLate ? 9 : 4);
        SetTickets(data, BoxGame.NewYear.TicketCode, isLate ? 5 : 2);
        SetTickets(data, BoxGame.Valentine.TicketCode, isLate ? 4 : 1);

        // With five cells to a row, the late board has the row 0 to 4 and the diagonal 0, 6, 12,
        // 18, 24 complete. The mid board has no full line.
        int[] drawn = isLate ? [0, 1, 2, 3, 4, 6, 7, 12, 18, 24, 15] : [1, 7, 12, 20];
        foreach (var cell in data.BinggoInfoList.Where(cell => cell.subtype == BingoRules.CellKind && drawn.Contains(cell.index)))
            cell.isReceive = true;
        // Only the diagonal is marked as received, so the finished row 0 to 4 is left to claim.
        if (isLate && data.BinggoInfoList.Find(line => line.subtype == BingoRules.LineKind && line.index == 35) is { } diagonal)
            diagonal.isReceive = true;

        // goodsType lists each number from 0 to 9 once; goodsCount lists four of them in the late
        // account and one in the mid.
        if (data.GameInfo(BoxGame.NewYear.RecordType) is { } boxes)
            (boxes.goodsType, boxes.goodsCount) = ("3,0,7,1,9,4,2,8,6,5", isLate ? "3,7,0,5" : "3");
        if (data.GameInfo(DiceRules.RecordType) is { } dice) (dice.value, dice.value2) = isLate ? (14, 6) : (5, 1);
    }

    /// <summary>
    /// Sets the count instead of adding to it, and does nothing when the code is not in the list.
    /// </summary>
    static void SetTickets(DataManager data, string code, double count)
    {
        if (data.GachaItemList.Find(item => item.Code == code) is { } ticket) ticket.Count = count;
    }
}
