using Everward.Engine.Widgets;
using Everward.Game.Core.App;

namespace Everward.Game.Features.Dungeons.Lobby;

/// <summary>One tab of the lobby and the kinds on it.</summary>
public sealed record LobbyTab(string Caption, string Icon, IReadOnlyList<DungeonKind> Kinds)
{
    /// <summary>The kinds of each tab, in the order of their declaration.</summary>
    public static IReadOnlyList<LobbyTab> All =>
    [
        new("dungeon_tabNormal", "icon-dungeon", On(LobbyShelf.Normal)),
        new("dungeon_tabSpecial", "icon-tower", On(ShowsEvents ? [LobbyShelf.Special, LobbyShelf.Event] : [LobbyShelf.Special])),
    ];

    static bool ShowsEvents => GameEnvironment.Current.Settings.ShowEventDungeons;

    public static Widget CreatePanel(DungeonKind kind) => kind.Panel!(kind);

    static DungeonKind[] On(params LobbyShelf[] shelves) => [.. DungeonKinds.All.Where(kind => shelves.Contains(kind.Shelf))];
}
