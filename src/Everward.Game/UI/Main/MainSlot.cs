namespace Everward.Game.UI.Main;

/// <summary>Places that are kept free for a feature's widget. Sizes are in design pixels.</summary>
public enum MainSlot
{
    /// <summary>The whole screen, under the menus: the battle's own controls.</summary>
    Hud,

    /// <summary>The whole screen, in the arena only, where it takes the place of the skill bar and the gauges.</summary>
    ArenaHud,

    /// <summary>344 × 120 under the profile, shown on a stage until the tutorial is cleared.</summary>
    Tutorial,

    /// <summary>384 × 44 at the bottom left. An <see cref="IChatLine"/>, which pins the chat panel to itself.</summary>
    Chat,

    /// <summary>116 × 120 at the bottom right, shown on a stage.</summary>
    EpicBox,

    /// <summary>The third tab of the stats panel, 744 × 668.</summary>
    StatsAbility,

    /// <summary>The fourth tab of the stats panel, 744 × 668.</summary>
    StatsSorvance,

    /// <summary>The ability tab of the equipment popup, 672 × 668, for the data holder's selected item.</summary>
    EquipAbility,

    /// <summary>The greed dungeon's entry panel in the dungeon lobby, about 1220 × 930.</summary>
    GreedDungeon,

    /// <summary>The greed relics tab of the alchemy hub, about 1580 × 900. The tab stays hidden while nothing fills it.</summary>
    AlchemyGreed,

    /// <summary>The endless upgrade tab of the alchemy hub, about 1580 × 900. Hidden while nothing fills it.</summary>
    AlchemyEndless,

    /// <summary>The dust exchange tab of the alchemy hub, about 1580 × 900. Hidden while nothing fills it.</summary>
    AlchemyExchange,

    /// <summary>The competition tab of the guild window, about 1580 × 900, for members. Hidden while nothing fills it.</summary>
    GuildCompete,

    /// <summary>The raid tab of the guild window, about 1580 × 900, for members. Hidden while nothing fills it.</summary>
    GuildRaid,

    /// <summary>The relics tab of the guild window, about 1580 × 900, for everyone. Hidden while nothing fills it.</summary>
    GuildRelics,

    /// <summary>The fishing tab of the event hub, about 1580 × 900. The tab stays hidden while nothing fills it.</summary>
    EventFishing,

    /// <summary>The bingo board of the event hub, about 1580 × 900. Hidden while nothing fills it.</summary>
    EventBingo,

    /// <summary>The new year box game of the event hub, about 1580 × 900. Hidden while nothing fills it.</summary>
    EventNewYear,

    /// <summary>The dice board of the event hub, about 1580 × 900, shown only where the settings place it.</summary>
    EventDice,

    /// <summary>The valentine box game of the event hub, about 1580 × 900, shown only where the settings place it.</summary>
    EventValentine,
}
