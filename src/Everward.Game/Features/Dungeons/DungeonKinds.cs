using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons;

/// <summary>
/// Every content that ends in the result popup, each declared once, in the order of the lobby. See docs/dungeons.md, and
/// docs/screens.md for adding one.
/// </summary>
public static class DungeonKinds
{
    /// <summary>Filled as the kinds below are made, so it comes first.</summary>
    static readonly List<DungeonKind> all = [];

    public static readonly DungeonKind Stone = Declare(new(ContentKinds.Stone, Levels(() => Tables.DungeonStoneInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonStoneJoin",
        Shelf = LobbyShelf.Normal,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Skill = Declare(new(ContentKinds.Skill, Levels(() => Tables.DungeonSkillInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonSkillJoin",
        Shelf = LobbyShelf.Normal,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Sorvan = Declare(new(ContentKinds.Sorvan, Levels(() => Tables.DungeonSorvanInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonSorvJoin",
        Shelf = LobbyShelf.Normal,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Rune = Declare(new(ContentKinds.Rune, (level, weekday) => Tables.DungeonRuneInfoData.GetLevelToInfo(level, weekday))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonRuneJoin",
        Shelf = LobbyShelf.Normal,
        Panel = _ => new UISub_DungeonRune(),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.WeekdayLevel,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Void = Declare(new(ContentKinds.Void, Levels(() => Tables.DungeonVoidInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonVoidJoin",
        Shelf = LobbyShelf.Normal,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Treasure = Declare(new(ContentKinds.Treasure, Levels(() => Tables.DungeonTreasureInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Normal,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Tower = Declare(new(ContentKinds.Tower, Levels(() => Tables.DungeonTowerInfoData))
    {
        IsTower = true,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonTowerJoin",
        Shelf = LobbyShelf.Special,
        Panel = kind => new UISub_DungeonTower(kind),
        Opens = Opening.Stage,
        Standing = Standing.Floor,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = true,
        ClimbsFast = true,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Boss = Declare(new(ContentKinds.Boss, (_, _) => Tables.DungeonBossInfoData.GetIndexToInfo(Data.WorldBossType))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = "TutorialGuideDungeonBossJoin",
        Shelf = LobbyShelf.Special,
        Panel = _ => new UISub_DungeonBoss(),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.NameAndScore,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = () => Data.Account.worldboss,
    });

    public static readonly DungeonKind DiaTower = Declare(new(ContentKinds.DiaTower, Levels(() => Tables.DungeonDiaTowerInfoData))
    {
        IsTower = true,
        IsSettling = IsSettling,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Special,
        Panel = kind => new UISub_DungeonTower(kind),
        Opens = Opening.Stage,
        Standing = Standing.Floor,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Greed = Declare(new(ContentKinds.Greed, Levels(() => Tables.DungeonGreedInfoData))
    {
        IsTower = false,
        IsSettling = IsSettling,
        EventEnd = null,
        CostCap = "GreedTicketMax",
        Guide = null,
        Shelf = LobbyShelf.Special,
        Panel = _ => new SlotView(MainSlot.GreedDungeon),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Never,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Chasm = Declare(new(ContentKinds.Chasm, Levels(() => Tables.DungeonChasmInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Special,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind GearTower = Declare(new(ContentKinds.GearTower, Levels(() => Tables.DungeonGearTowerInfoData))
    {
        IsTower = true,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Special,
        Panel = kind => new UISub_DungeonTower(kind),
        Opens = Opening.EndlessGear,
        Standing = Standing.Floor,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind EventTower = Declare(new(ContentKinds.EventTower, Levels(() => Tables.DungeonEventTowerInfoData))
    {
        IsTower = true,
        IsSettling = Never,
        EventEnd = () => Data.EventTowerDungeon,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Event,
        Panel = kind => new UISub_DungeonTower(kind),
        Opens = Opening.Stage,
        Standing = Standing.Floor,
        Heading = ResultHeading.Level,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind Event = Declare(new(ContentKinds.Event, Levels(() => Tables.DungeonEventInfoData))
    {
        IsTower = false,
        IsSettling = Never,
        EventEnd = () => Data.EventDungeon,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.Event,
        Panel = kind => new UISub_DungeonLevels(kind),
        Opens = Opening.Stage,
        Standing = Standing.Floor,
        Heading = ResultHeading.NameAndDistance,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind SorvTower = Declare(new(ContentKinds.SorvTower, Levels(() => Tables.DungeonSorvTowerInfoData))
    {
        IsTower = true,
        IsSettling = Never,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.None,
        Panel = null,
        Opens = Opening.Stage,
        Standing = Standing.Floor,
        Heading = ResultHeading.Level,
        Advances = Advance.FloorsAndSorvance,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = false,
        BestScore = null,
    });

    public static readonly DungeonKind GuildRaid = Declare(new(ContentKinds.GuildRaid, (level, _) => Tables.GuildRaidInfoData.GetIndexToInfo(level))
    {
        IsTower = false,
        IsSettling = IsSettling,
        EventEnd = null,
        CostCap = "GuildRaidTicketMax",
        Guide = null,
        Shelf = LobbyShelf.None,
        Panel = null,
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.Level,
        Advances = Advance.FloorsAndFirstClear,
        Pays = FixedPay.FirstClear,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static readonly DungeonKind GuildCompete = Declare(new(ContentKinds.GuildCompete, (_, _) => Tables.GuildCompeteInfoData.GetRoundToInfo(1))
    {
        IsTower = false,
        IsSettling = IsSettling,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.None,
        Panel = null,
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.LevelAndScore,
        Advances = Advance.Stays,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = () => Data.Account.guildcompete,
    });

    public static readonly DungeonKind Pvp = Declare(new(ContentKinds.Pvp, (_, _) => null)
    {
        IsTower = false,
        IsSettling = () => MenuEntries.IsArenaSettling,
        EventEnd = null,
        CostCap = null,
        Guide = null,
        Shelf = LobbyShelf.None,
        Panel = null,
        Opens = Opening.Stage,
        Standing = Standing.Tickets,
        Heading = ResultHeading.None,
        Advances = Advance.Floors,
        Pays = FixedPay.Always,
        CountsFloorReached = false,
        ClimbsFast = false,
        Repeats = true,
        BestScore = null,
    });

    public static IReadOnlyList<DungeonKind> All => all;

    /// <summary>Whether the tower is climbed ten floors at a time.</summary>
    public static bool IsFastClimb
    {
        get => PrefsUtil.GetBool(ContentKinds.FastTowerKey, false);
        set => PrefsUtil.SetBool(ContentKinds.FastTowerKey, value);
    }

    static GameTables Tables => TableManager.Instance;

    static DataManager Data => DataManager.Instance;

    public static DungeonKind Of(ContentKind content) => all.First(kind => kind.Content == content);

    static DungeonKind Declare(DungeonKind kind)
    {
        all.Add(kind);
        return kind;
    }

    static bool Never() => false;

    static bool IsSettling() => GameUtil.IsContentLocked;

    static Func<int, int, ChallengeRow?> Levels(Func<IFloorTable<FloorRow>> table) => (level, _) => table().GetRoundToInfo(level);
}
