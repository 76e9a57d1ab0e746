/*
 * Maps the goal type of a tutorial step to the highlights that point the way and to the action
 * that opens its screen. Build fills the table once, when the class is first used, and afterwards
 * it is only read. UIElement_Tutorial looks goals up by QuestInfo.type: CheckGuide lights all the
 * highlights of a guide in one pass, while MoveToGuide runs Open and then darkens MenuGuide.
 */
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Quests.Tutorial;

/// <summary>For each goal type of a tutorial step, the highlights that lead to it, in order, and the screen where it is done.</summary>
public static class TutorialGuides
{
    /// <summary>The menu button that folds out the grid; a jump straight to a screen leaves it dark.</summary>
    public const string MenuGuide = "TutorialGuideMenu";

    /// <summary>
    /// Keys match the goal type exactly, case included. A type without an entry, such as
    /// monsterKill, is no error: nothing lights up and there is no screen to open.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Guide> ByGoal = Build();

    /// <summary>The highlights of a goal type, and what opens its screen; none for a goal that is done on the battle field.</summary>
    public sealed record Guide(IReadOnlyList<string> Highlights, Action<UIControlManager>? Open);

    static Dictionary<string, Guide> Build()
    {
        var guides = new Dictionary<string, Guide>();

        void Add(IEnumerable<string> goals, Action<UIControlManager>? open, params string[] highlights)
        {
            // Goals added in one call share the same highlights array. Dictionary.Add throws on a
            // repeated goal, and as this runs in the static initializer, one duplicate would make
            // the whole class unusable.
            foreach (var goal in goals) guides.Add(goal, new Guide(highlights, open));
        }

        void AddOne(string goal, Action<UIControlManager>? open, params string[] highlights) => Add([goal], open, highlights);

        // Nothing opens while the table is built: the returned delegate keeps the panel and calls
        // the menu on the manager it is given later.
        static Action<UIControlManager> Panel(MainPanel panel) => main => main.OnClickMenu(panel);

        string[] goldStats = ["hp", "atk", "def", "hit", "criRate", "criDmg", "superCriRate", "superCriDmg", "penetration", "hpRegen"];
        string[] levelStats = ["hp", "atk", "def", "hit", "hpRegen", "moveSpeed"];
        // The suffix keeps stats found in both arrays apart: hp gives hpgoldStat and hpexpStat.
        // Ten gold and six level stats make 16 goals, all leading to one screen and one highlight.
        Add([.. goldStats.Select(stat => stat + "goldStat"), .. levelStats.Select(stat => stat + "expStat")],
            Panel(MainPanel.UIStats), "TutorialGuideStat");
        AddOne("abilityChange", Panel(MainPanel.UIStats), "TutorialGuideStat", "TutorialGuideStatAbilitySelect");
        // Despite its prefix this goal opens the stats panel, not the dungeon view, so it stays
        // out of the dungeon loop below.
        AddOne("DungeonSorvTower", Panel(MainPanel.UIStats), "TutorialGuideStat", "TutorialGuideStatSorv",
            "TutorialGuideStatSorvButton");
        AddOne("epicBoxSelect", Panel(MainPanel.UIEpicBox), "TutorialEpicBoxSelect");
        // A null action still lets the highlight light up, but HasScreen is then false, so
        // pressing the guide box before the goal is reached is refused with mission_notclear.
        AddOne("epicBoxGacha", null, "TutorialEpicBoxInfo");
        Add(["equipSkill", "equipSkillOther"], Panel(MainPanel.UISkill),
            "TutorialGuideSkill", "TutorialGuideMenuSkillPresetActive", "TutorialGuideMenuSkillPresetActiveTap");
        Add(["equipSkillPassive", "equipSkillPassiveOther"], Panel(MainPanel.UISkill),
            "TutorialGuideSkill", "TutorialGuideMenuSkillPresetPassive", "TutorialGuideMenuSkillPresetPassiveTap");
        AddOne("skillUpgrade", Panel(MainPanel.UISkill), "TutorialGuideSkill", "TutorialGuideMenuSkillskillUpgrade");
        foreach (var dungeon in (string[])["Skill", "Stone", "Void", "Boss", "Tower", "Rune"])
        {
            // The name goes into both the key and the last highlight: Skill gives DungeonSkill and
            // TutorialGuideDungeonSkillJoin.
            AddOne("Dungeon" + dungeon, Panel(MainPanel.UIContentsView),
                MenuGuide, "TutorialGuideMenuDungeon", $"TutorialGuideDungeon{dungeon}Join");
        }
        // The loop cannot make this entry, because the goal ends in Sorvan while its highlight has
        // only Sorv.
        AddOne("DungeonSorvan", Panel(MainPanel.UIContentsView), MenuGuide, "TutorialGuideMenuDungeon",
            "TutorialGuideDungeonSorvJoin");
        // This goal shares the panel of the other dungeons but has a different second highlight.
        AddOne("DungeonPvp", Panel(MainPanel.UIContentsView), MenuGuide, "TutorialGuideMenuPvp", "TutorialGuideDungeonPvpJoin");
        string[] gear = ["weapon", "armor", "gloves", "shoes"];
        // Four kinds with two suffixes give eight goals, from weaponOwn to shoesUpgrade.
        Add([.. gear.Select(kind => kind + "Own"), .. gear.Select(kind => kind + "Upgrade")],
            Panel(MainPanel.UIInventory), "TutorialGuideInventory");
        AddOne("gachaItem", Panel(MainPanel.UIInventory), "TutorialGuideInventory", "TutorialGuideInventoryGachaItem",
            "TutorialGuideInventoryGachaItemSelect");
        // The goal is appended to the highlight name unchanged, so its small first letter stays,
        // as in TutorialGuidegachaWeapon.
        foreach (var draw in (string[])["gachaWeapon", "gachaEquip", "gachaSkill"])
            AddOne(draw, Panel(MainPanel.UIShop), "TutorialGuideStore", "TutorialGuide" + draw);
        AddOne("eventInfo", Panel(MainPanel.UIEventView), MenuGuide, "TutorialGuideMenuEvent");
        Add(["titleUpgrade", "artifactUpgrade"], Panel(MainPanel.UIArtifact), MenuGuide, "TutorialGuideMenuArtifact");
        AddOne("runeStat", Panel(MainPanel.UIRune), MenuGuide, "TutorialGuideMenuRune", "TutorialGuideRuneUpgrade");
        AddOne("useRuneProtect", Panel(MainPanel.UIRune), MenuGuide, "TutorialGuideMenuRune", "TutorialGuideRuneAdd");
        AddOne("attendInfo", Panel(MainPanel.UIDay), MenuGuide, "TutorialGuideMenuAttend");
        AddOne("sorvanceStat", Panel(MainPanel.UISorvance), MenuGuide, "TutorialGuideMenuSorv", "TutorialGuideMenuSorvStat");
        AddOne("sorvUpgrade", Panel(MainPanel.UISorvance), MenuGuide, "TutorialGuideMenuSorv", "TutorialGuideMenuSorvUpgrade");
        AddOne("voidUpgrade", Panel(MainPanel.UIVoid), MenuGuide, "TutorialGuideMenuVoid", "TutorialGuideMenuVoidUpgrade");
        AddOne("getCostume", Panel(MainPanel.UICostume), MenuGuide, "TutorialGuideMenuCostume", "TutorialGuideMenuCostumeOwn");
        AddOne("passInfo", Panel(MainPanel.UIPass), MenuGuide, "TutorialGuideMenuPass");
        // Opening this panel is itself what counts: UIElement_Quest adds one point to questFinish
        // each time it is shown.
        AddOne("questFinish", Panel(MainPanel.UIQuest), MenuGuide, "TutorialGuideMenuQuest");
        AddOne("collectionReg", Panel(MainPanel.UICollection), MenuGuide, "TutorialGuideMenuCollection");
        Add(["myInfo", "nametagInfo"], Panel(MainPanel.UIInfo), "TutorialGuideMyInfo");
        AddOne("AdBuff", Panel(MainPanel.UIAdBuff), "TutorialGuideAdBuff");
        AddOne("rankInfo", Panel(MainPanel.UIRanking), "TutorialGuideRankInfo");
        // The box, like the settings entry below, opens through its own method of the manager and
        // not through OnClickMenu with a panel.
        AddOne("bagInfo", main => main.OnClickGetBox(), "TutorialGuideBagInfo");
        AddOne("StageOpen", Panel(MainPanel.UIStageView), "TutorialGuideStageOpen");
        AddOne("SettingOpen", main => main.OnClickAddButtonBox(), "TutorialGuideSettingOpen");
        AddOne("stageProgressOn", null, "TutorialGuideProgressOn");

        // The hero repeats a stage until he is sent on, so a stage to clear points at the button that sends him.
        AddOne("stageClear", null, "TutorialGuideProgressOn");
        AddOne("fastStage", null, "TutorialGuidefastStage");
        AddOne("skillAutoOn", null, "TutorialGuideAuto");
        return guides;
    }
}
