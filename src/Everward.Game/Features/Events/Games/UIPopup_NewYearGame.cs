using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// Ten boxes, each over one reward; a ticket opens one, and each opens once. Where each reward lies is drawn the first time
/// the player sees the game and kept with the boxes opened.
/// </summary>
public class UIPopup_NewYearGame : UIBase
{
    readonly BoxGame game;
    readonly GameHeader header;
    readonly NewYearItem[] _arrNode;
    bool isInit;

    public UIPopup_NewYearGame() : this(BoxGame.NewYear, "event_newyearTitle", "event_newyearRule") { }

    protected UIPopup_NewYearGame(BoxGame game, string title, string rule)
    {
        this.game = game;
        header = new GameHeader(title, rule, game.TicketCode, game.Tooltip);
        _arrNode = [.. Enumerable.Range(0, BoxGame.Boxes).Select(position => new NewYearItem(game, position))];
        Add(Ui.Column(header, Ui.Grid(5, _arrNode).With(grid => grid.Gap = Theme.WideGap).Grows()).Spaced(Theme.WideGap));
    }

    /// <summary>The order of the rows behind the boxes, as stored.</summary>
    public string randomIndex { get; private set; } = "";

    protected override void OnShow()
    {
        if (!isInit)
        {
            this.On(game.Message, () =>
            {
                if (IsActive) LoadInfo();
            });
            isInit = true;
        }

        LoadInfo();
    }

    public void LoadInfo()
    {
        if (game.Record is not { } record) return;

        // Drawn once and kept in memory; the next save of the game infos takes it to the server.
        randomIndex = game.Order(record, () => RandUtil.Range(0, int.MaxValue));
        foreach (var (position, row) in BoxGame.Layout(game.Rows, randomIndex).Take(_arrNode.Length))
            _arrNode[position].SetItemData(row, record);
        header.TicketText.Text = Ui.Tr("text_event_ticketCount",
            EventGames.Tickets(game.TicketCode).ToString(System.Globalization.CultureInfo.InvariantCulture));
        header.SetTime(game.End());
    }
}
