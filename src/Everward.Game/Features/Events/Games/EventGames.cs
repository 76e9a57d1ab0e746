using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>What the ticket games of the event hub share: their end dates, tickets, time left and reward cells.</summary>
public static class EventGames
{
    static DataManager Data => DataManager.Instance;

    public static string BingoEnd => HubGame.Bingo.EndDate;

    public static string NewYearEnd => HubGame.NewYear.EndDate;

    public static string ValentineEnd => HubGame.Valentine.EndDate;

    public static string DiceEnd => HubGame.Dice.EndDate;

    /// <summary>Whether the server's time has passed a game's end.</summary>
    public static bool HasEnded(string end) => GameUtil.isEventTimeEnd(end, Data.sTime);

    /// <summary>A play or a claim of a game that the server has locked, with its notice, or that has ended.</summary>
    public static bool RefusesPlay(MenuLock menuLock, string end) =>
        GameUtil.IsMenuLock(menuLock, true) || Refuse.If(HasEnded(end), "event_finish");

    public static GameData.GachaItem? Ticket(string code) => Data.GachaItemList.Find(item => item.Code == code);

    public static double Tickets(string code) => Ticket(code)?.Count ?? 0;

    /// <summary>Takes one ticket; false when there is none to take.</summary>
    public static bool SpendTicket(string code)
    {
        if (Ticket(code) is not { Count: > 0 } ticket) return false;

        ticket.Count -= 1;
        return true;
    }

    /// <summary>
    /// The time left to a game's end; null for a game without an end, or, for one that follows the event's date, while
    /// the server has given none.
    /// </summary>
    public static string? TimeLeft(string end, bool followsEventDate = true) =>
        end.Length == 0 || (followsEventDate && string.IsNullOrEmpty(Data.EventDate)) ? null : TimeOffers.SetTime(Data.sTime, end);

    /// <summary>The line that a row grants, its count written plainly.</summary>
    public static DBData.GoodsItem Line(EventInfo row) => DBData.GoodsItem.Of(row.reward_type, row.reward_code, row.reward_count);

    /// <summary>
    /// The kind and code that a row is shown as: a name tag by the generic name-tag picture, since each tag's own look is
    /// only drawn on the hero. The grant still uses the row's own kind and code.
    /// </summary>
    public static (string Kind, string Code) Shown(EventInfo row) =>
        row.reward_type == "nametag" ? ("etc", "nametag") : (row.reward_type, row.reward_code);

    /// <summary>Shows a row's reward in a cell, clearing every mark.</summary>
    public static ItemCell ShowReward(this ItemCell cell, EventInfo row)
    {
        var (kind, code) = Shown(row);
        return cell.Set(kind, code, row.reward_count);
    }

    /// <summary>A game's play button, dimmed while no ticket is left to play with.</summary>
    public static KitButton TicketButton(string caption, Action play, string ticket) =>
        Ui.Primary(caption, play).Live(button => button.IsDimmed = Tickets(ticket) < 1);

    /// <summary>A board game's screen: its band above, the board on the left and, in a well beside it, what the board needs.</summary>
    public static Widget BoardScreen(GameHeader header, Widget board, params Widget[] side) => Ui.Column(
        header,
        Ui.Row(
            board,
            Ui.Column(side).Spaced(Theme.WideGap).Justified(Align.Center).Padded(Theme.WideGap).Skinned(BoxSkin.Well).Grows())
            .Spaced(Theme.WideGap).Grows()).Spaced(Theme.WideGap);

    /// <summary>The texts "{0}/1" of a ticket count.</summary>
    public static string TicketText(string code) => $"{GameUtil.GetCommaFormat(Tickets(code), "gachaItem", true)}/1";
}
