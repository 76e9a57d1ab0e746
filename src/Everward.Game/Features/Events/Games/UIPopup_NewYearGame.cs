using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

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

/// <summary>The valentine game: the same ten boxes with its own rewards, ticket and end.</summary>
public sealed class UIPopup_ValentineGame() : UIPopup_NewYearGame(BoxGame.Valentine, "event_valentineTitle", "event_valentineRule");

/// <summary>One box: its reward, and the button that opens it or the mark that it is open.</summary>
public sealed class NewYearItem : Column
{
    readonly BoxGame game;
    readonly int position;
    readonly ItemCell productImg = new(272) { IgnoresInput = true };
    readonly Widget reciveObj;
    readonly KitButton getRewardBtn;

    public NewYearItem(BoxGame game, int position)
    {
        (this.game, this.position) = (game, position);
        reciveObj = Ui.Row(Ui.Icon("icon-check", 36), Ui.Strong("event_boxOpened")).Spaced(4).Justified(Align.Center).High(72);
        getRewardBtn = Ui.Primary("event_boxOpen", OnClickOpen).Named($"box{position}").High(72);
        AddRange(productImg.At(Anchor.Center), Ui.Stack(reciveObj, getRewardBtn));
        Gap = Theme.WideGap;
        Justify = Align.Center;
        this.Padded(Theme.Gap).Skinned(UI.Kit.Skins.BoxSkin.Card);
    }

    /// <summary>Whether the box can still be opened.</summary>
    public bool isReward { get; private set; }

    public EventInfo? itemData { get; private set; }

    public void SetItemData(EventInfo row, DBData.GameInfo record)
    {
        itemData = row;
        productImg.ShowReward(row);
        isReward = !BoxGame.IsOpened(record, position);
        productImg.IsChecked = !isReward;
        reciveObj.SetActive(!isReward);
        getRewardBtn.SetActive(isReward);
    }

    void OnClickOpen()
    {
        if (GameUtil.IsMenuLock(game.Lock, true)) return;
        if (Refuse.If(EventGames.HasEnded(game.End()), "event_finish")) return;
        if (!isReward || Refuse.IfBusy()) return;

        getReward();
    }

    /// <summary>Opens the box for a ticket: the record, the ticket and the goods change at once, then one save takes them.</summary>
    public void getReward()
    {
        if (game.Record is not { } record || itemData is not { } row || BoxGame.IsOpened(record, position)) return;
        if (EventGames.Tickets(game.TicketCode) <= 0)
        {
            Refuse.With(game.NoTicketText);
            return;
        }

        BoxGame.MarkOpened(record, position);
        EventGames.SpendTicket(game.TicketCode);
        SetItemData(row, record);
        TouchBurst.PlayOn(productImg);
        var changes = NetworkManager.API.AddItems(new(), EventGames.Line(row));
        game.Save(NetworkManager.API, _ =>
        {
            EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.CashCoin, false);
            EventBus.Publish(game.Message);
            UIControlManager.Instance.ShowItemsWithDelay(changes.item);
        }, changes);
    }
}
