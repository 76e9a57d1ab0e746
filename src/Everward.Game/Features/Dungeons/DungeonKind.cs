using Everward.Engine.Widgets;
using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons;

/// <summary>
/// What the screens know of one content, and the player's standing in it. A description holds no state: everything is looked
/// up in the running game when it is asked for. What sets one kind apart from another is a property here, which each
/// declaration in <see cref="DungeonKinds"/> must state.
/// </summary>
/// <param name="FindRow">Finds the row that pays for a level on a weekday.</param>
public sealed record DungeonKind(ContentKind Content, Func<int, int, ChallengeRow?> FindRow)
{
    /// <summary>The key of its catalogue row, record, missions, name and badge picture.</summary>
    public string Name => Content.Name;

    public SceneType Scene => Content.Scene;

    /// <summary>The picture of its scenery and monsters, behind its lobby card and its entry panel's head.</summary>
    public string Card => $"card-{Name}";

    /// <summary>The text of what it is about, on its entry panel.</summary>
    public string About => $"dungeon_about{Name}";

    /// <summary>Only the floor that is due can be played.</summary>
    public required bool IsTower { get; init; }

    /// <summary>Whether it is closed just now, because the rankings are being settled.</summary>
    public required Func<bool> IsSettling { get; init; }

    /// <summary>When the current period ends, for a kind that comes and goes with an event.</summary>
    public required Func<string>? EventEnd { get; init; }

    /// <summary>The constant that caps its price, for a kind whose price rises with each run of the day.</summary>
    public required string? CostCap { get; init; }

    /// <summary>The tutorial highlight of its challenge button, if the tutorial leads there.</summary>
    public required string? Guide { get; init; }

    /// <summary>The lobby's tab that shows it, if any.</summary>
    public required LobbyShelf Shelf { get; init; }

    /// <summary>Its entry panel in the lobby; null for a kind entered from elsewhere.</summary>
    public required Func<DungeonKind, Widget>? Panel { get; init; }

    /// <summary>What its card in the lobby opens with, below the padlock.</summary>
    public required Opening Opens { get; init; }

    /// <summary>What its card shows of the player's standing.</summary>
    public required Standing Standing { get; init; }

    /// <summary>How the result popup heads a run.</summary>
    public required ResultHeading Heading { get; init; }

    /// <summary>How a first clear moves its record on.</summary>
    public required Advance Advances { get; init; }

    /// <summary>What of a clear's reward is certain; the rest is drawn.</summary>
    public required FixedPay Pays { get; init; }

    /// <summary>A clear counts towards its missions the floor reached, not the runs.</summary>
    public required bool CountsFloorReached { get; init; }

    /// <summary>It can be climbed ten floors at a time.</summary>
    public required bool ClimbsFast { get; init; }

    /// <summary>A cleared run can be followed by the next from the result popup.</summary>
    public required bool Repeats { get; init; }

    /// <summary>The player's record score, for a kind that is played for one.</summary>
    public required Func<BigDouble>? BestScore { get; init; }

    /// <summary>When its server lock and its event's end both refuse a run, the refusal names the lock rather than the end.</summary>
    public required bool NamesLockFirst { get; init; }

    /// <summary>
    /// Its record of today's runs may come from an old save that counted one run as the ten floors of a fast climb, and is
    /// mended when its panel opens.
    /// </summary>
    public required bool MendsFastClimbCount { get; init; }

    /// <summary>Makes the scene in which it is played: the plain one of a content, or one with more of its own.</summary>
    public required Func<ContentScene> MakeScene { get; init; }

    public DungeonInfo Info => TableManager.Instance.DungeonInfoData.GetByType(Name)!;

    public DBData.Dungeon Record => Data.DungeonList.First(record => record.type == Name);

    /// <summary>Null for a kind that is played without tickets.</summary>
    public GameData.GachaItem? Ticket => Data.GachaItemList.Find(item => item.Code == Info.ticket);

    public int LevelCount => Content.MaxLevel(TableManager.Instance);

    public bool HasEnded => GameUtil.isEventTimeEnd(EventEnd?.Invoke(), Data.sTime);

    /// <summary>Whether a clear is followed by the next run without a press.</summary>
    public bool IsAuto
    {
        get => PrefsUtil.GetBool(AutoKey, false);
        set => PrefsUtil.SetBool(AutoKey, value);
    }

    static DataManager Data => DataManager.Instance;

    string AutoKey => $"saved_auto_dungeon_type_{Name}";

    public ChallengeRow? RowOf(int level) => FindRow(level, Data.yoil);
}

/// <summary>The lobby's tabs.</summary>
public enum LobbyShelf
{
    /// <summary>Entered from elsewhere: the guild, the arena, the stats.</summary>
    None,

    Normal,

    Special,

    /// <summary>The special tab, while the event dungeons are on show.</summary>
    Event,
}

/// <summary>What opens a kind.</summary>
public enum Opening
{
    /// <summary>A best stage past its row's <c>openStage</c>.</summary>
    Stage,

    /// <summary>The endless gear at its row's <c>openStage</c>.</summary>
    EndlessGear,
}

/// <summary>What a lobby card shows of the player's standing.</summary>
public enum Standing
{
    /// <summary>The tickets held, out of a day's top-up or of the next run's price.</summary>
    Tickets,

    /// <summary>The floor or stretch reached.</summary>
    Floor,
}

/// <summary>How the result popup heads a run.</summary>
public enum ResultHeading
{
    /// <summary>Its name and level.</summary>
    Level,

    /// <summary>The weekday, its name and level.</summary>
    WeekdayLevel,

    /// <summary>Its name and level, and the damage dealt.</summary>
    LevelAndScore,

    /// <summary>Its name, and the damage dealt.</summary>
    NameAndScore,

    /// <summary>Its name, and the distance run.</summary>
    NameAndDistance,

    /// <summary>Nothing: a bout shows its two sides instead.</summary>
    None,
}

/// <summary>How a first clear moves a kind's record on.</summary>
public enum Advance
{
    /// <summary>The stage rises by the floors cleared.</summary>
    Floors,

    /// <summary>The stage stays: every round is the same one, played again for a better score.</summary>
    Stays,

    /// <summary>As <see cref="Floors"/>, and the stage reached is kept as the level whose clear pays its goods.</summary>
    FloorsAndFirstClear,

    /// <summary>As <see cref="Floors"/>, and Sorvance's rank rises with it.</summary>
    FloorsAndSorvance,
}

/// <summary>What of a clear's reward is certain.</summary>
public enum FixedPay
{
    /// <summary>The goods of its row, and of every floor that a fast climb passes.</summary>
    Always,

    /// <summary>Nothing: every run draws.</summary>
    Never,

    /// <summary>The goods of its row on the first clear of a level alone.</summary>
    FirstClear,
}
