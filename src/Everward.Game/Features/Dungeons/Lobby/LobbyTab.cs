using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Main;
using static Everward.Game.Features.Dungeons.DungeonKinds;

namespace Everward.Game.Features.Dungeons.Lobby;

/// <summary>One tab of the lobby and the kinds on it.</summary>
public sealed record LobbyTab(string Caption, string Icon, IReadOnlyList<DungeonKind> Kinds)
{
    public static IReadOnlyList<LobbyTab> All =>
    [
        new("dungeon_tabNormal", "icon-dungeon", [Stone, Skill, Sorvan, Rune, DungeonKinds.Void, Treasure]),
        new("dungeon_tabSpecial", "icon-tower", [Tower, Boss, DiaTower, DungeonKinds.Greed, DungeonKinds.Chasm, GearTower, .. Events]),
    ];

    static DungeonKind[] Events => GameEnvironment.Current.Settings.ShowEventDungeons ? [EventTower, Event] : [];

    public static Widget CreatePanel(DungeonKind kind) =>
        kind.IsTower ? new UISub_DungeonTower(kind)
        : kind == Rune ? new UISub_DungeonRune()
        : kind == Boss ? new UISub_DungeonBoss()
        : kind == DungeonKinds.Greed ? new SlotView(MainSlot.GreedDungeon)
        : new UISub_DungeonLevels(kind);
}
