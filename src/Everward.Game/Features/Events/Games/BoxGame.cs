using System.Globalization;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// One of the two games of ten boxes. The order of the rows behind the boxes is drawn once per player and kept, with the
/// boxes opened so far, in the game's game-info record: <c>goodsType</c> holds the order, <c>goodsCount</c> the positions
/// opened, each as digits joined by commas.
/// </summary>
public sealed record BoxGame(
    string RecordType,
    string Subtype,
    string TicketCode,
    Func<string> End,
    MenuLock Lock,
    NotifyInfo Message,
    string Tooltip,
    string NoTicketText,
    Action<NetworkBehaviour, RecvBool, DBData.IsRecevieCheck> Save)
{
    public const int Boxes = 10;

    public static readonly BoxGame NewYear = new("eventNewYearReset", "newyear", "NewYearTicket", () => EventGames.NewYearEnd,
        MenuLock.NEWYEAR_EVENT_LOCK, NotifyInfo.NewYear, "NewYear", "text_already_newyear",
        (api, done, changes) => api.SaveNewYearEvent(done, changes));

    public static readonly BoxGame Valentine = new("eventValentineReset", "valentine", "ValentineTicket",
        () => EventGames.ValentineEnd, MenuLock.VALENTINE_EVENT_LOCK, NotifyInfo.Valentine, "Valentine", "text_already_box",
        (api, done, changes) => api.SaveValentineEvent(done, changes));

    static DataManager Data => DataManager.Instance;

    public DBData.GameInfo? Record => Data.GameInfo(RecordType);

    public IReadOnlyList<EventInfo> Rows => [.. TableManager.Instance.EventInfoData.Where(row => row.subtype == Subtype)];

    /// <summary>The numbers 0 to 9 in a random order, each number ordered by a key drawn for it.</summary>
    public static string GetShuffledNumbers(Func<int> key)
    {
        var keyed = Enumerable.Range(0, Boxes).Select(number => (number, key: key())).ToList();
        return string.Join(",", keyed.OrderBy(entry => entry.key).Select(entry => entry.number.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The order in use, drawn and kept in the record the first time it is asked for.</summary>
    public string Order(DBData.GameInfo record, Func<int> key)
    {
        if (record.goodsType.Length == 0) record.goodsType = GetShuffledNumbers(key);
        return record.goodsType;
    }

    /// <summary>
    /// The rows by box position: the k-th row of the table takes the k-th number of the order as its position, and the rows
    /// are then sorted by position.
    /// </summary>
    public static IReadOnlyList<(int Position, EventInfo Row)> Layout(IReadOnlyList<EventInfo> rows, string order)
    {
        var numbers = order.Split(',').Select(text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .ToList();
        return [.. rows.Select((row, k) => (Position: k < numbers.Count ? numbers[k] : k, Row: row)).OrderBy(entry => entry.Position)];
    }

    /// <summary>Positions are single digits, so looking for one among the opened ones is exact.</summary>
    public static bool IsOpened(DBData.GameInfo record, int position) =>
        record.goodsCount.Split(',').Contains(position.ToString(CultureInfo.InvariantCulture));

    public static void MarkOpened(DBData.GameInfo record, int position)
    {
        var text = position.ToString(CultureInfo.InvariantCulture);
        record.goodsCount = record.goodsCount.Length == 0 ? text : record.goodsCount + "," + text;
    }
}
