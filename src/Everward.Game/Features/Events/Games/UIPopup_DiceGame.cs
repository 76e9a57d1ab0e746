using System.Globalization;
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Events.Games;

/// <summary>
/// The dice board: a marker on a loop of 20 rewards. A ticket rolls the die, the marker walks that many nodes and the node
/// it stops on pays; passing the start pays the lap reward as well. The roll is saved at once, its rewards shown when the
/// walk ends.
/// </summary>
public sealed class UIPopup_DiceGame : UIBase
{
    const float NodeSize = 130;
    const float RollSeconds = 1.1f;
    const float _timeToMove = 0.1f;
    const int Across = 7;
    const int Down = 5;
    const ulong RollStream = 0xD1CE_B0A2;
    const float MarkerSize = NodeSize * 0.7f;

    static readonly float Pitch = NodeSize + Theme.Gap;

    readonly GameHeader header = new("event_diceTitle", "event_diceRule", DiceRules.Ticket, null);
    readonly ItemCell[] _arrDiceNode = [.. Enumerable.Range(0, DiceRules.Nodes).Select(_ => new ItemCell(NodeSize) { IgnoresInput = true })];
    readonly ItemCell ClearDiceNode = new(120) { IgnoresInput = true };
    readonly Widget _actor;
    readonly Label dieFace = Ui.Title().Centered().Named("dice_ani");
    readonly Label ClearText = Ui.Strong().Named("ClearText");
    readonly KitButton challengeBtn;
    DBData.IsRecevieCheck checkItem = new();
    Pcg? rolls;

    public UIPopup_DiceGame()
    {
        var figure = ArenaRules.Figure();
        _actor = Ui.Stack(figure).Sized(MarkerSize, MarkerSize).With(actor => actor.IgnoresInput = true);
        challengeBtn = EventGames.TicketButton("event_diceRoll", OnClickRoll, DiceRules.Ticket).CoolingFor(1).Sounding(null).Named("challengeBtn")
            .Sized(280, 80);

        var board = new Widget().Sized(Across * Pitch - Theme.Gap, Down * Pitch - Theme.Gap);
        for (var node = 0; node < DiceRules.Nodes; node++)
        {
            var at = _arrNodePosition(node);
            board.Add(_arrDiceNode[node].Named($"node{node}").Pinned(Anchor.TopLeft, at.X, at.Y));
        }

        board.Add(Ui.Column(
                Ui.Stack(Ui.Icon("icon-dice", 150), dieFace.At(Anchor.Center)).Sized(150, 150).At(Anchor.Center),
                challengeBtn.At(Anchor.Center))
            .Spaced(Theme.Gap).Justified(Align.Center).Pinned(Anchor.TopLeft, Pitch, Pitch)
            .Sized((Across - 2) * Pitch - Theme.Gap, (Down - 2) * Pitch - Theme.Gap));
        board.Add(_actor.Pinned(Anchor.TopLeft));

        Add(EventGames.BoardScreen(header, board,
            Ui.Heading("event_diceLap").Centered(),
            ClearDiceNode.At(Anchor.Center),
            ClearText.Centered(),
            Ui.Note("event_diceHint").Centered().Wrapped()));
    }

    public int _curActorPosition { get; private set; }

    public int _targetActorPosition { get; private set; }

    public bool _isMoving { get; private set; }

    /// <summary>The walk is running.</summary>
    public bool _isBtnActive { get; private set; }

    /// <summary>The roll of the die is being shown.</summary>
    public bool dice_play_check { get; private set; }

    /// <summary>Where the marker stands on a node: at its bottom left corner, so that the reward under it stays in sight.</summary>
    static Vector2 MarkerAt(int node) => _arrNodePosition(node) + new Vector2(-NodeSize * 0.04f, NodeSize - MarkerSize * 0.95f);

    /// <summary>The top left of a node: along the top, down the right, back along the bottom and up the left.</summary>
    static Vector2 _arrNodePosition(int node)
    {
        var (column, row) = node switch
        {
            < Across => (node, 0),
            < Across + Down - 2 => (Across - 1, node - Across + 1),
            < 2 * Across + Down - 2 => (2 * Across + Down - 3 - node, Down - 1),
            _ => (0, 2 * Across + 2 * Down - 4 - node),
        };
        return new Vector2(column * Pitch, row * Pitch);
    }

    protected override void OnCreate()
    {
        foreach (var (view, row) in _arrDiceNode.Zip(DiceRules.NodeRows)) view.ShowReward(row);
        if (DiceRules.LapRow is { } lap) ClearDiceNode.ShowReward(lap);
    }

    protected override void OnShow() => LoadInfo(true);

    protected override void OnHide()
    {
        (_isMoving, _isBtnActive, dice_play_check) = (false, false, false);
        if (Runtime.IsDisposed) return;

        ShowWinnings();
    }

    /// <summary>Writes the laps, tickets and time; with true also puts the marker on the node that is stored.</summary>
    public void LoadInfo(bool isInit)
    {
        SetTime();
        if (DiceRules.Record is not { } mData) return;

        ClearText.Text = Ui.Tr("text_event_goal", ((int)mData.value2).ToString(CultureInfo.InvariantCulture));
        header.TicketText.Text = EventGames.TicketText(DiceRules.Ticket);
        if (!isInit) return;

        _curActorPosition = _targetActorPosition = DiceRules.Position(mData);
        InitActorPosition(_curActorPosition);
    }

    /// <summary>The dice board tells its time left whether or not the server has given an event date.</summary>
    public void SetTime() => header.SetTime(EventGames.DiceEnd, followsEventDate: false);

    public void InitActorPosition(int node)
    {
        _actor.Offset = MarkerAt(node);
        StandOn(node);
    }

    /// <summary>Frames the node that the marker stands on.</summary>
    void StandOn(int node)
    {
        foreach (var (view, index) in _arrDiceNode.Select((view, index) => (view, index))) view.IsSelected = index == node;
    }

    void OnClickRoll()
    {
        // The lock is told as the event's end, without the server's notice.
        var isOver = DataManager.Instance.IsMenuLock(MenuLock.DICE_LOCK) || EventGames.HasEnded(EventGames.DiceEnd);
        if (Refuse.If(isOver, "event_finish") || Refuse.IfBusy()) return;

        OnClickPlayDice();
    }

    /// <summary>One roll for a ticket.</summary>
    public void OnClickPlayDice()
    {
        if (EventGames.Tickets(DiceRules.Ticket) <= 0) return;
        if (Refuse.If(dice_play_check, "text_dice_running") || _isBtnActive) return;
        if (DiceRules.Record is not { } mData) return;

        // The die rolls on a stream of its own, so that playing the board changes no draw that the game makes.
        rolls ??= RandUtil.Stream(RollStream);
        var roll = rolls.Range(1, 7);
        if (DiceRules.Roll(mData, roll) is not { } lines) return;

        _targetActorPosition = DiceRules.Position(mData);
        header.TicketText.Text = EventGames.TicketText(DiceRules.Ticket);
        getReward(mData.value, mData.value2, lines);
        dice_play_check = true;
        ShowRoll(roll);
        After(RollSeconds, DieAniEnd);
    }

    /// <summary>Grants the roll's lines and saves the position, the laps and the tickets.</summary>
    void getReward(double position, double laps, List<DBData.GoodsItem> lines)
    {
        checkItem = NetworkManager.API.AddItems(new(), lines);
        NetworkManager.API.SaveDiceEvent(null, checkItem,
            string.Format(CultureInfo.InvariantCulture, "Position : {0} Total : {1}", position, laps));
    }

    /// <summary>The die tumbles through faces and lands on the roll.</summary>
    void ShowRoll(int roll)
    {
        StartRoutine(Tumble());

        IEnumerator<Wait> Tumble()
        {
            for (var turn = 0; turn < 9; turn++)
            {
                dieFace.Text = rolls!.Range(1, 7).ToString(CultureInfo.InvariantCulture);
                yield return Wait.Seconds(0.08);
            }

            dieFace.Text = roll.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void DieAniEnd()
    {
        dice_play_check = false;
        StartRoutine(CoCheckMoveDone());
    }

    IEnumerator<Wait> CoCheckMoveDone()
    {
        _isBtnActive = true;
        while (_curActorPosition != _targetActorPosition)
        {
            var from = MarkerAt(_curActorPosition);
            var to = MarkerAt((_curActorPosition + 1) % DiceRules.Nodes);
            _isMoving = true;
            yield return Wait.For(this.Tween(_timeToMove, t => _actor.Offset = from + (to - from) * t, Ease.Linear));
            _isMoving = false;
            _curActorPosition = (_curActorPosition + 1) % DiceRules.Nodes;
            StandOn(_curActorPosition);
            yield return Wait.Seconds(0.1);
        }

        LoadInfo(false);
        TouchBurst.PlayOn(_arrDiceNode[_curActorPosition]);
        ShowWinnings();
        _isBtnActive = false;
    }

    /// <summary>Shows what the last roll paid, once.</summary>
    void ShowWinnings()
    {
        if (checkItem.item.Count == 0) return;

        EventBus.Publish(NotifyInfo.Goods, false);
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.CashCoin, false);
        UIControlManager.Instance.ShowItemsWithDelay(checkItem.item);
        checkItem = new();
    }
}
