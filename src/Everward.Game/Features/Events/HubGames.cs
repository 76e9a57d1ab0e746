using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Events;

/// <summary>A mini-game that the event hub can hold in one of its last two tabs.</summary>
/// <param name="Name">Its name in the settings.</param>
/// <param name="Caption">The text key of its tab.</param>
public sealed record HubGame(string Name, MainSlot Slot, MenuLock Lock, string Caption, string Icon, Func<EventSettings, string> End)
{
    public static readonly HubGame Bingo = new("Bingo", MainSlot.EventBingo, MenuLock.BINGGO_EVENT_LOCK, "event_tabBingo",
        "icon-star", settings => settings.BingoEnd);

    public static readonly HubGame NewYear = new("NewYear", MainSlot.EventNewYear, MenuLock.NEWYEAR_EVENT_LOCK,
        "event_tabNewYear", "icon-gift", settings => settings.NewYearEnd);

    public static readonly HubGame Dice = new("Dice", MainSlot.EventDice, MenuLock.DICE_LOCK, "event_tabDice", "icon-box",
        settings => settings.DiceEnd);

    public static readonly HubGame Valentine = new("Valentine", MainSlot.EventValentine, MenuLock.VALENTINE_EVENT_LOCK,
        "event_tabValentine", "icon-chest", settings => settings.ValentineEnd);

    public static IReadOnlyList<HubGame> All { get; } = [Bingo, NewYear, Dice, Valentine];

    static EventSettings Settings => GameEnvironment.Current.Settings.Events;

    /// <summary>The game of tab 4, bingo unless the settings name another.</summary>
    public static HubGame Fourth => Named(Settings.Tab4) ?? Bingo;

    /// <summary>The game of tab 5, the new year game unless the settings name another.</summary>
    public static HubGame Fifth => Named(Settings.Tab5) ?? NewYear;

    /// <summary>The end of its event, from the settings.</summary>
    public string EndDate => End(Settings);

    /// <summary>Whether the server has locked it or its time is over.</summary>
    public bool HasEnded =>
        DataManager.Instance.IsMenuLock(Lock) || GameUtil.isEventTimeEnd(EndDate, DataManager.Instance.sTime);

    static HubGame? Named(string name) => All.FirstOrDefault(game => string.Equals(game.Name, name, StringComparison.OrdinalIgnoreCase));
}
