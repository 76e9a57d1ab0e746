using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>
/// What tells one content from another in the fight. Its layout and loadout go by its <see cref="Name"/>; everything else
/// that sets it apart is a property here, which every declaration in <see cref="ContentKinds"/> must give a value.
/// </summary>
/// <param name="Lock">The server's switch for it.</param>
/// <param name="MaxLevel">Its highest level.</param>
/// <param name="Run">Makes the fight for one visit of its scene.</param>
public sealed record ContentKind(
    SceneType Scene, MenuLock Lock, Func<GameTables, int> MaxLevel, Func<ContentKind, ContentRun> Run)
{
    /// <summary>The code by which tables, texts, missions and loadouts know it.</summary>
    public required string Name { get; init; }

    /// <summary>The tune of its fight.</summary>
    public required string Music { get; init; }

    /// <summary>The panel that leaving it opens on the stage: the one from which it is entered.</summary>
    public required MainPanel Exit { get; init; }

    /// <summary>The camera's zoom, or null for the settings' slider.</summary>
    public required float? Zoom { get; init; }

    /// <summary>The part of a skill's damage that counts; a basic attack counts whole.</summary>
    public required double SkillShare { get; init; }

    /// <summary>Every hit counts one, however hard: the run is scored by how far the hero gets, not by damage.</summary>
    public required bool ScoresDistance { get; init; }

    /// <summary>The fight's banner counts the monsters slain towards the goal.</summary>
    public required bool CountsKills { get; init; }

    /// <summary>How the fight's banner names the run.</summary>
    public required ContentTitle Title { get; init; }

    /// <summary>The hero walks up to his targets instead of blinking to them: here walking is the point.</summary>
    public required bool Walks { get; init; }

    /// <summary>The transformation gauge starts full and never drains.</summary>
    public required bool EndlessFever { get; init; }

    /// <summary>The hero's skills strike a guild boss where its rig marks the hit, not at its feet.</summary>
    public required bool StrikesBossMark { get; init; }

    /// <summary>The guild members' copies rush in with the hero's swing.</summary>
    public required bool CallsAllies { get; init; }

    /// <summary>The sound of each blow that the hero takes, beyond the usual; null for none.</summary>
    public required string? HurtSound { get; init; }

    /// <summary>The battle starts before the fight's controls are set up, not after.</summary>
    public required bool FightsBeforeControls { get; init; }

    /// <summary>
    /// While this answers true a new day ends a run under way, because the rankings that it plays for are being settled;
    /// null for a content that plays on.
    /// </summary>
    public required Func<bool>? ClosesMidRun { get; init; }

    /// <summary>Of the loadout chosen for it only the passives count: not its ability page, nor its skill power.</summary>
    public required bool PassivesOnly { get; init; }

    /// <summary>
    /// A bout of the hero against another player's stored build, with bars and skill bars of its own in place of the stage's:
    /// its camera does not shake, its transformation gauge does not fill with time, skills mostly strike without a sound over
    /// their victim, the cooldown rune does not count, health and defence are the arena's, its loadout takes no spirits, and a
    /// rebuild of the stats stores the snapshot that others fight.
    /// </summary>
    public required bool IsBout { get; init; }

    /// <summary>A change of combat power is toasted as on the stage, where elsewhere a content's loadout would set it off.</summary>
    public required bool ToastsPower { get; init; }

    public ContentRun CreateRun() => Run(this);
}

/// <summary>How the banner of a fight names it.</summary>
public enum ContentTitle
{
    /// <summary>Its name and level.</summary>
    Numbered,

    /// <summary>Its name alone.</summary>
    Name,

    /// <summary>The weekday, its name and level.</summary>
    Weekday,
}
