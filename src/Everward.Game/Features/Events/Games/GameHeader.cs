using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// The band over a ticket game: its name and rule, the tickets held and the time left. The texts are written when the game
/// loads, so the time left does not count down while it is shown.
/// </summary>
public sealed class GameHeader : Row
{
    public GameHeader(string title, string rule, string ticketCode, string? tooltip)
    {
        AddRange(
            Ui.Lines(Ui.Heading(title), Ui.Note(rule).Wrapped()).Grows(),
            Ui.Row(Ui.Icon("icon-clock", 36), TimeText).Spaced(6).When(() => TimeText.Text.Length > 0),
            Ui.Row(Ui.Icon(ItemPictures.NameOf("gachaItem", ticketCode), 52), TicketText.Named("TicketText")).Spaced(6)
                .Padded((Theme.Gap, 4)).Skinned(BoxSkin.Well),
            tooltip is null ? null : Ui.Help(tooltip));
        Gap = Theme.WideGap;
        this.Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Card);
    }

    public Label TicketText { get; } = Ui.Strong();

    public Label TimeText { get; } = Ui.Strong().Named("EventTimeText");

    /// <summary>
    /// Writes the time left; a game without an end shows none. A game that follows the event's date waits for the
    /// server to give one, keeping the text it had.
    /// </summary>
    public void SetTime(string end, bool followsEventDate = true)
    {
        if (end.Length == 0) TimeText.Text = "";
        else if (EventGames.TimeLeft(end, followsEventDate) is { } left) TimeText.Text = left;
    }
}
