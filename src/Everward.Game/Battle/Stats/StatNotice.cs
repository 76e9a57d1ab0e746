namespace Everward.Game.Battle.Stats;

/// <summary>What the stat sheet announces on the event bus.</summary>
public enum StatNotice
{
    /// <summary>Show the toast: combat power has moved by <c>ToastStatShowValue</c> to <c>PowerValue</c>.</summary>
    PowerChanged,
}
