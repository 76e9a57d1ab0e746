using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// The bingo board. A ticket draws one of the cells not yet drawn and pays it; a row, column or diagonal whose cells are all
/// drawn lights up and pays its own reward when pressed. Its reward stands at the end of the line that it covers.
/// </summary>
public sealed class UIPopup_BinggoGame : UIBase
{
    const int Side = 5;
    const float CellSize = 96;
    const ulong DrawStream = 0xB1A6_60D5;

    readonly GameHeader header = new("event_bingoTitle", "event_bingoRule", BingoRules.Ticket, null);
    readonly BinggoItem[] _arrBinggoNode;
    readonly BinggoItem[] _arrBinggoFinishNode;
    readonly KitButton getRewardBtn;
    Pcg? draws;

    public UIPopup_BinggoGame()
    {
        _arrBinggoNode = [.. Enumerable.Range(0, Side * Side).Select(cell => new BinggoItem($"cell{cell}"))];
        var lines = BingoRules.Lines;
        _arrBinggoFinishNode = [.. lines.Select((_, i) => new BinggoItem($"line{i}"))];
        getRewardBtn = EventGames.TicketButton("event_bingoDraw", OnClickDraw, BingoRules.Ticket).Named("getRewardBtn").Sized(300, 84);
        // A draw sounds through its toasts and a refusal through the error; a press that does nothing is silent.
        getRewardBtn.Sound = null;
        Add(EventGames.BoardScreen(header, Board(lines),
            Ui.Icon(ItemPictures.NameOf("gachaItem", BingoRules.Ticket), 180).At(Anchor.Center),
            Ui.Note("event_bingoHint").Centered().Wrapped(),
            getRewardBtn.At(Anchor.Center)));
    }

    /// <summary>
    /// Cells in five rows; a row's line at its right, a column's below it, the falling diagonal at the bottom right and the
    /// rising one at the top right. A line of another shape goes along the top.
    /// </summary>
    Widget Board(IReadOnlyList<EventInfo> lines)
    {
        var slots = new Widget?[Side + 2, Side + 1];
        for (var cell = 0; cell < Side * Side; cell++) slots[1 + cell / Side, cell % Side] = _arrBinggoNode[cell];
        var spare = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var (row, column) = SlotOf(lines[i].finish);
            if (row < 0 && spare < Side) (row, column) = (0, spare++);
            if (row >= 0 && slots[row, column] is null) slots[row, column] = _arrBinggoFinishNode[i];
        }

        var grid = Ui.Grid(Side + 1);
        for (var row = 0; row < Side + 2; row++)
            for (var column = 0; column < Side + 1; column++)
                grid.Add(slots[row, column] ?? new Widget().Sized(CellSize, CellSize));
        return grid.At(Anchor.Center);
    }

    static (int Row, int Column) SlotOf(IReadOnlyList<int> cells)
    {
        if (cells.Count != Side) return (-1, 0);
        if (cells.All(cell => cell / Side == cells[0] / Side)) return (1 + cells[0] / Side, Side);
        if (cells.All(cell => cell % Side == cells[0] % Side)) return (Side + 1, cells[0] % Side);
        if (cells.All(cell => cell / Side == cell % Side)) return (Side + 1, Side);
        if (cells.All(cell => cell / Side + cell % Side == Side - 1)) return (0, Side);
        return (-1, 0);
    }

    protected override void OnCreate() => this.OnWhileShown(NotifyInfo.Binggo, LoadInfo);

    protected override void OnShow() => LoadInfo();

    public void LoadInfo()
    {
        foreach (var (view, row) in _arrBinggoNode.Zip(BingoRules.Cells)) view.SetItemData(row);
        foreach (var (view, row) in _arrBinggoFinishNode.Zip(BingoRules.Lines)) view.SetItemData(row);
        header.TicketText.Text = EventGames.TicketText(BingoRules.Ticket);
        SetTime();
    }

    public void SetTime() => header.SetTime(EventGames.BingoEnd);

    void OnClickDraw()
    {
        if (EventGames.RefusesPlay(MenuLock.BINGGO_EVENT_LOCK, EventGames.BingoEnd) || Refuse.IfBusy()) return;

        getReward();
    }

    /// <summary>Draws a cell for a ticket and saves; nothing happens without a ticket or a cell left.</summary>
    public void getReward()
    {
        // The board draws on a stream of its own, so that playing it changes no draw that the game makes.
        draws ??= RandUtil.Stream(DrawStream);
        if (BingoRules.Draw(count => draws.Range(0, count)) is not var (cell, line)) return;

        LoadInfo();
        TouchBurst.PlayOn(_arrBinggoNode[cell]);
        Save(line);
    }

    /// <summary>Saves the tickets and the board, then refreshes the board and shows what was won.</summary>
    internal static void Save(DBData.GoodsItem line)
    {
        var changes = NetworkManager.API.AddItems(new(), line);
        NetworkManager.API.SaveBinggoEvent(_ =>
        {
            EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.CashCoin, false);
            EventBus.Publish(NotifyInfo.Binggo);
            UIControlManager.Instance.ShowItemsWithDelay(changes.item);
        }, changes);
    }
}

/// <summary>A cell or a line of the board. Only a line whose cells are all drawn answers a press, by paying its reward.</summary>
public sealed class BinggoItem : Widget
{
    readonly ItemCell cell = new(96);

    public BinggoItem(string name)
    {
        Name = name;
        Add(cell.Does(OnClickReward).Sounding(null));
        this.Sized(96, 96);
    }

    /// <summary>A press pays the reward: a complete line not yet claimed.</summary>
    public bool isReward { get; private set; }

    public EventInfo? itemData { get; private set; }

    public void SetItemData(EventInfo row)
    {
        itemData = row;
        cell.ShowReward(row);
        isReward = false;
        if (BingoRules.IsClaimed(row)) cell.IsChecked = true;
        else if (row.subtype == BingoRules.LineKind)
        {
            var state = BingoRules.StateOf(row);
            cell.IsLocked = state == BingoRules.LineState.Locked;
            isReward = cell.IsSelected = cell.CanUpgrade = state == BingoRules.LineState.Claimable;
        }
    }

    void OnClickReward()
    {
        if (EventGames.RefusesPlay(MenuLock.BINGGO_EVENT_LOCK, EventGames.BingoEnd)) return;
        if (!isReward || Refuse.IfBusy()) return;

        getReward();
    }

    /// <summary>Claims the line, without a ticket.</summary>
    public void getReward()
    {
        if (itemData is not { } row || BingoRules.ClaimLine(row) is not { } line) return;

        SetItemData(row);
        TouchBurst.PlayOn(this);
        UIPopup_BinggoGame.Save(line);
    }
}
