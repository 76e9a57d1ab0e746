/*
 * Describes the main screen's menu buttons as data: the panel each opens, its look, and the gates
 * that may refuse a press. The static entries are built once, while their conditions are lambdas
 * that read the account, the weekday and the locks when they are called. MainScreen draws Tabs,
 * Store and Mail from here, and Of leads back from a panel to its entry by searching both lists
 * and then the entries that stand alone.
 */
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Records;

namespace Everward.Game.UI.Main;

/// <summary>Every menu button of the main screen.</summary>
public static class MenuEntries
{
    /// <summary>Past this stage, a hero who still has a given-out name is asked for his own.</summary>
    const int LastNamelessStage = 49;

    /// <summary>
    /// Must stay above Tabs and Grid: static initialisers run in textual order, so declared below
    /// them it would enter both lists as null. Both hold this one instance, so its gate is the same
    /// from either button.
    /// </summary>
    public static readonly MenuEntry Dungeons =
        new(MainPanel.UIContentsView, "menu_dungeons", "icon-dungeon", RedDots.Dungeon, "TutorialGuideMenuDungeon")
        { StageGate = "ContentMenu" };

    /// <summary>The large tabs along the bottom.</summary>
    public static readonly IReadOnlyList<MenuEntry> Tabs =
    [
        new(MainPanel.UIStats, "menu_stats", "icon-stats", RedDots.Stat, "TutorialGuideStat"),
        new(MainPanel.UIInventory, "menu_inventory", "icon-gear", RedDots.Inventory, "TutorialGuideInventory"),
        new(MainPanel.UISkill, "menu_skills", "icon-skills", RedDots.Skill, "TutorialGuideSkill"),
        Dungeons,
    ];

    /// <summary>The grid that the menu button folds out.</summary>
    public static readonly IReadOnlyList<MenuEntry> Grid =
    [
        Dungeons,
        new(MainPanel.UIPvp, "menu_arena", "icon-arena", RedDots.Pvp, "TutorialGuideMenuPvp")
        { StageGate = "PvpMenu", ServerLock = MenuLock.PVP_LOCK, IsSettling = () => IsArenaSettling },
        new(MainPanel.UIEventView, "menu_events", "icon-gift", RedDots.Event, "TutorialGuideMenuEvent")
        { StageGate = "EventMenu" },
        new(MainPanel.UIArtifact, "menu_artifacts", "icon-artifact", RedDots.Artifact, "TutorialGuideMenuArtifact")
        { StageGate = "ArtifactMenu" },
        new(MainPanel.UIRune, "menu_runes", "icon-rune", RedDots.Rune, "TutorialGuideMenuRune") { StageGate = "RuneMenu" },
        new(MainPanel.UIDay, "menu_attendance", "icon-calendar", RedDots.Attend, "TutorialGuideMenuAttend")
        { StageGate = "AttendMenu" },
        new(MainPanel.UISorvance, "menu_sorvance", "icon-ladder", RedDots.Sorv, "TutorialGuideMenuSorv")
        { StageGate = "SorvandMenu" },
        new(MainPanel.UIVoid, "menu_void", "icon-void", RedDots.Void, "TutorialGuideMenuVoid") { StageGate = "VoidMenu" },
        new(MainPanel.UICostume, "menu_costumes", "icon-costume", RedDots.Costume, "TutorialGuideMenuCostume")
        { StageGate = "CostumeMenu" },
        new(MainPanel.UIPass, "menu_passes", "icon-ticket", RedDots.Pass, "TutorialGuideMenuPass") { StageGate = "PassMenu" },
        new(MainPanel.UIQuest, "menu_quests", "icon-quest", RedDots.Quest, "TutorialGuideMenuQuest")
        { StageGate = "MissionMenu" },
        new(MainPanel.UICollection, "menu_collection", "icon-book", RedDots.Collection, "TutorialGuideMenuCollection")
        { TutorialGate = ("CollectionMenu", "quest_notclear") },
        new(MainPanel.UIOrb, "menu_alchemy", "icon-orb", RedDots.Orb) { StageGate = "OrbMenu", ServerLock = MenuLock.EQUIP_ORB },
        new(MainPanel.UIGuild, "menu_guild", "icon-guild", RedDots.Guild)
        {
            StageGate = "GuildMenu",
            ServerLock = MenuLock.GUILD_LOCK,
            IsSettling = () => IsGuildSettling,
            AsksForName = () => Account.nick.Length == 0 || HasGivenName,
        },
        new(MainPanel.UIChasm, "menu_chasm", "icon-chasm") { StageGate = "ChasmMenu", ServerLock = MenuLock.CHASM_LOCK },
        new(MainPanel.UIRanking, "menu_ranking", "icon-crown") { StageGate = "RankMenu", IsStageOnly = true },
    ];

    /// <summary>
    /// Sets no gate, so neither RefusesForProgress nor RefusesForServer ever turns the player away.
    /// </summary>
    public static readonly MenuEntry Store =
        new(MainPanel.UIShop, "menu_store", "icon-store", RedDots.Store, "TutorialGuideStore");

    /// <summary>
    /// Opens once maxstage is past the gate's value: with a gate of 10 it is locked at maxstage 10
    /// and open at 11. Like the other entries outside Tabs and Grid, it is found by Of only because
    /// Of names it.
    /// </summary>
    public static readonly MenuEntry Mail =
        new(MainPanel.UIMail, "menu_mail", "icon-mail", RedDots.Post) { StageGate = "PostMenu" };

    /// <summary>
    /// Asks for a name only while the info panel is not showing, the name still holds a '#', and
    /// maxstage is above 49: at 49 the panel opens as usual, at 50 the question comes first.
    /// </summary>
    public static readonly MenuEntry Profile = new(MainPanel.UIInfo, "", "portrait", RedDots.NameTag, "TutorialGuideMyInfo")
    {
        IsStageOnly = true,
        AsksForName = () =>
            !UIControlManager.Instance.Panels.IsShown(MainPanel.UIInfo) && Account.maxstage > LastNamelessStage && HasGivenName,
    };

    /// <summary>
    /// Wears a padlock until TutorialProgress reaches the step set for AdBuffMenu; being on that
    /// very step is enough.
    /// </summary>
    public static readonly MenuEntry AdBuff = new(MainPanel.UIAdBuff, "menu_adBuff", "icon-potion", null, "TutorialGuideAdBuff")
    { TutorialGate = ("AdBuffMenu", "adbuff_quest"), IsStageOnly = true };

    /// <summary>
    /// Needs is not part of IsLocked, so this button shows no padlock and refuses only when
    /// pressed, with the empty_spirit text.
    /// </summary>
    public static readonly MenuEntry Dispatch =
        new(MainPanel.UISpiritPatch, "menu_dispatch", "icon-dispatch", RedDots.SpiritPatch)
        { Needs = (() => UIControlManager.HasEverySpirit, "empty_spirit"), IsStageOnly = true };

    /// <summary>
    /// Holds on any weekday while the content lock is on; the arena narrows the same lock to two
    /// days.
    /// </summary>
    public static bool IsGuildSettling => GameUtil.IsContentLocked;

    /// <summary>The arena's season ends between Sunday and Monday.</summary>
    public static bool IsArenaSettling =>
        IsGuildSettling && (DayOfWeek)DataManager.Instance.yoil is DayOfWeek.Sunday or DayOfWeek.Monday;

    /// <summary>
    /// A property and not a field, so that the lambdas above see the account as it is at the time
    /// of the call.
    /// </summary>
    static GameData.Account Account => DataManager.Instance.Account;

    /// <summary>
    /// An empty name holds no '#' and gives false, which is why the guild entry tests the length as
    /// well.
    /// </summary>
    static bool HasGivenName => Account.nick.Contains('#');

    /// <summary>The button of a panel; none for a panel that opens without any gate.</summary>
    public static MenuEntry? Of(MainPanel panel) =>
        Tabs.Concat(Grid).Concat([Store, Mail, Profile, AdBuff, Dispatch]).FirstOrDefault(entry => entry.Panel == panel);
}
