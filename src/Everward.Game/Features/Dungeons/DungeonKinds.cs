/*
 * Describes each content that can be played as a run: where it is entered, which row pays for it,
 * how its record advances and which scene plays it. Usual gives the common settings, Climb changes
 * them for towers, and each field overrides what differs before Declare puts the result in the
 * shared list. Of and Find search that list. Tables, player data and scenes are reached through
 * lambdas, so making the kinds reads none of them.
 */
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.Guild.Competition;
using Everward.Game.Features.Guild.Raid;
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

    public static readonly DungeonKind Stone = Declare(
        Usual(ContentKinds.Stone, Levels(() => Tables.DungeonStoneInfoData))
            with { Guide = "TutorialGuideDungeonStoneJoin" });

    public static readonly DungeonKind Skill = Declare(
        Usual(ContentKinds.Skill, Levels(() => Tables.DungeonSkillInfoData))
            with { Guide = "TutorialGuideDungeonSkillJoin" });

    public static readonly DungeonKind Sorvan = Declare(
        Usual(ContentKinds.Sorvan, Levels(() => Tables.DungeonSorvanInfoData))
            with { Guide = "TutorialGuideDungeonSorvJoin" });

    /// <summary>
    /// The one kind whose row depends on the weekday as well as the level, which is why its heading
    /// names the day.
    /// </summary>
    public static readonly DungeonKind Rune = Declare(
        Usual(ContentKinds.Rune, (level, weekday) => Tables.DungeonRuneInfoData.GetLevelToInfo(level, weekday))
            with
            {
                Guide = "TutorialGuideDungeonRuneJoin",
                Panel = _ => new UISub_DungeonRune(),
                Heading = ResultHeading.WeekdayLevel,
            });

    public static readonly DungeonKind Void = Declare(
        Usual(ContentKinds.Void, Levels(() => Tables.DungeonVoidInfoData))
            with { Guide = "TutorialGuideDungeonVoidJoin" });

    public static readonly DungeonKind Treasure = Declare(
        Usual(ContentKinds.Treasure, Levels(() => Tables.DungeonTreasureInfoData)));

    /// <summary>
    /// The only kind with ClimbsFast set; whether the player has it switched on is kept apart, in
    /// IsFastClimb.
    /// </summary>
    public static readonly DungeonKind Tower = Declare(
        Climb(ContentKinds.Tower, Levels(() => Tables.DungeonTowerInfoData))
            with
            {
                Guide = "TutorialGuideDungeonTowerJoin",
                CountsFloorReached = true,
                ClimbsFast = true,
            });

    /// <summary>
    /// The row follows the boss type in the player data, so neither level nor weekday changes what
    /// is found.
    /// </summary>
    public static readonly DungeonKind Boss = Declare(
        Usual(ContentKinds.Boss, (_, _) => Tables.DungeonBossInfoData.GetIndexToInfo(Data.WorldBossType))
            with
            {
                Guide = "TutorialGuideDungeonBossJoin",
                Shelf = LobbyShelf.Special,
                Panel = _ => new UISub_DungeonBoss(),
                Heading = ResultHeading.NameAndScore,
                BestScore = () => Data.Account.worldboss,
            });

    /// <summary>
    /// Unlike the other climbs, it closes while the content lock holds.
    /// </summary>
    public static readonly DungeonKind DiaTower = Declare(
        Climb(ContentKinds.DiaTower, Levels(() => Tables.DungeonDiaTowerInfoData))
            with
            {
                IsSettling = IsSettling,
                MendsFastClimbCount = true,
            });

    /// <summary>
    /// With FixedPay.Never, DungeonRewards.Fixed returns nothing for any level; the reward comes
    /// from Drawn, which draws as often as the GreedReward constant says.
    /// </summary>
    public static readonly DungeonKind Greed = Declare(
        Usual(ContentKinds.Greed, Levels(() => Tables.DungeonGreedInfoData))
            with
            {
                IsSettling = IsSettling,
                CostCap = "GreedTicketMax",
                Shelf = LobbyShelf.Special,
                Panel = _ => new SlotView(MainSlot.GreedDungeon),
                Pays = FixedPay.Never,
            });

    public static readonly DungeonKind Chasm = Declare(
        Usual(ContentKinds.Chasm, Levels(() => Tables.DungeonChasmInfoData))
            with { Shelf = LobbyShelf.Special });

    /// <summary>
    /// Its row's openStage is measured against the endless gear instead of the best stage.
    /// </summary>
    public static readonly DungeonKind GearTower = Declare(
        Climb(ContentKinds.GearTower, Levels(() => Tables.DungeonGearTowerInfoData))
            with
            {
                Opens = Opening.EndlessGear,
            });

    /// <summary>
    /// The event shelf replaces the special one that Climb sets. The end is a lambda, so HasEnded
    /// reads the current period each time.
    /// </summary>
    public static readonly DungeonKind EventTower = Declare(
        Climb(ContentKinds.EventTower, Levels(() => Tables.DungeonEventTowerInfoData))
            with
            {
                EventEnd = () => Data.EventTowerDungeon,
                Shelf = LobbyShelf.Event,
                NamesLockFirst = true,
            });

    /// <summary>
    /// Its card shows the stretch reached, as a tower's does, but IsTower stays false and the panel
    /// remains the usual one of levels.
    /// </summary>
    public static readonly DungeonKind Event = Declare(
        Usual(ContentKinds.Event, Levels(() => Tables.DungeonEventInfoData))
            with
            {
                EventEnd = () => Data.EventDungeon,
                Shelf = LobbyShelf.Event,
                Standing = Standing.Floor,
                Heading = ResultHeading.NameAndDistance,
            });

    /// <summary>
    /// Built on Usual because Climb's shelf and panel would not apply: it is entered from outside
    /// the lobby. It is the only kind whose cleared run cannot be followed by the next from the
    /// result popup.
    /// </summary>
    public static readonly DungeonKind SorvTower = Declare(
        Usual(ContentKinds.SorvTower, Levels(() => Tables.DungeonSorvTowerInfoData))
            with
            {
                IsTower = true,
                Shelf = LobbyShelf.None,
                Panel = null,
                Standing = Standing.Floor,
                Advances = Advance.FloorsAndSorvance,
                Repeats = false,
            });

    /// <summary>
    /// Advances and Pays belong together: the first-clear check compares the level with the
    /// record's value2, which FloorsAndFirstClear keeps. With value2 at 0 the fixed goods are paid
    /// for level 1, since the check takes at least 1; with 7 they are paid for level 7 alone. The
    /// relic draws come on top, from Drawn.
    /// </summary>
    public static readonly DungeonKind GuildRaid = Declare(
        Usual(ContentKinds.GuildRaid, (level, _) => Tables.GuildRaidInfoData.GetIndexToInfo(level))
            with
            {
                IsSettling = IsSettling,
                CostCap = "GuildRaidTicketMax",
                Shelf = LobbyShelf.None,
                Panel = null,
                Advances = Advance.FloorsAndFirstClear,
                Pays = FixedPay.FirstClear,
                MakeScene = () => new SceneDungeonGuildRaid(),
            });

    /// <summary>
    /// The row of round 1 serves every level, in keeping with Advance.Stays: the round repeats and
    /// only the score can improve.
    /// </summary>
    public static readonly DungeonKind GuildCompete = Declare(
        Usual(ContentKinds.GuildCompete, (_, _) => Tables.GuildCompeteInfoData.GetRoundToInfo(1))
            with
            {
                IsSettling = IsSettling,
                Shelf = LobbyShelf.None,
                Panel = null,
                Heading = ResultHeading.LevelAndScore,
                Advances = Advance.Stays,
                BestScore = () => Data.Account.guildcompete,
                MakeScene = () => new SceneDungeonGuildCompete(),
            });

    /// <summary>
    /// There is no row, so although Pays keeps the usual Always, both Lines and Drawn come out
    /// empty. Settling follows the arena's own state, not the shared content lock.
    /// </summary>
    public static readonly DungeonKind Pvp = Declare(
        Usual(ContentKinds.Pvp, (_, _) => null)
            with
            {
                IsSettling = () => MenuEntries.IsArenaSettling,
                Shelf = LobbyShelf.None,
                Panel = null,
                Heading = ResultHeading.None,
                MakeScene = () => new ScenePvp(),
            });

    public static IReadOnlyList<DungeonKind> All => all;

    /// <summary>Whether the tower is climbed ten floors at a time.</summary>
    public static bool IsFastClimb
    {
        // One switch, off until it is set. It has a key of its own, unlike IsAuto, which is stored
        // under each kind's name.
        get => PrefsUtil.GetBool(ContentKinds.FastTowerKey, false);
        set => PrefsUtil.SetBool(ContentKinds.FastTowerKey, value);
    }

    /// <summary>
    /// A property, not a field, so each look-up asks for the instance of that moment.
    /// </summary>
    static GameTables Tables => TableManager.Instance;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Throws if no declared kind has this content, whereas Find returns null for a scene without
    /// one.
    /// </summary>
    public static DungeonKind Of(ContentKind content) => all.First(kind => kind.Content == content);

    /// <summary>The kind played in a scene; null for the stage and the title.</summary>
    public static DungeonKind? Find(SceneType scene) => all.Find(kind => kind.Scene == scene);

    /// <summary>
    /// What most dungeons are: not a tower and never closed for a ranking, entered by ticket from a row of levels on the
    /// lobby's first tab once a stage opens them, paying their fixed goods as they climb floor by floor, and played in the
    /// plain scene of a content. A declaration states only where its dungeon differs.
    /// </summary>
    static DungeonKind Usual(ContentKind content, Func<int, int, ChallengeRow?> findRow) =>
        new(content, findRow)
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
            NamesLockFirst = false,
            MendsFastClimbCount = false,
            MakeScene = () => new ContentScene(content.Scene),
        };

    /// <summary>What the towers share: climbed floor by floor from a panel of their own on the special shelf.</summary>
    static DungeonKind Climb(ContentKind content, Func<int, int, ChallengeRow?> findRow) =>
        Usual(content, findRow) with
        {
            IsTower = true,
            Shelf = LobbyShelf.Special,
            Panel = kind => new UISub_DungeonTower(kind),
            Standing = Standing.Floor,
        };

    /// <summary>
    /// Takes the finished copy: each with-expression makes a new record, and those from Usual and
    /// Climb are dropped. That is why Panel receives the kind as an argument instead of capturing
    /// one. A kind that bypasses this method is missing from All, Of and Find.
    /// </summary>
    static DungeonKind Declare(DungeonKind kind)
    {
        all.Add(kind);
        return kind;
    }

    static bool Never() => false;

    /// <summary>
    /// Passed as a method, so the lock is checked whenever a screen asks and not once at start-up.
    /// </summary>
    static bool IsSettling() => GameUtil.IsContentLocked;

    /// <summary>
    /// Adapts a table keyed by floor alone to the shape of FindRow by ignoring the weekday. The
    /// table is fetched on each call. DungeonRewards.Fixed calls the result once per floor passed,
    /// so ten floors ending at 30 look up 30 down to 21.
    /// </summary>
    static Func<int, int, ChallengeRow?> Levels(Func<IFloorTable<FloorRow>> table) => (level, _) => table().GetRoundToInfo(level);
}
