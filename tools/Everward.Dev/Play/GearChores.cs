using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Features.Loadouts;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>Gear and skills: merge the spares, wear the best, and spend stones on what is worn and slotted.</summary>
static class GearChores
{
    /// <summary>Copies that five of make the next item.</summary>
    const int CopiesPerMerge = 5;

    /// <summary>Unslotted skills levelled in one round, the cheapest first.</summary>
    const int MostOtherSkills = 4;

    static DataManager Data => DataManager.Instance;

    /// <summary>Whether some kind has copies to merge, a stronger item to wear, or stones for the item that it grows.</summary>
    public static bool GearIsDue => GearKind.Equipment.Any(kind =>
        Stronger(kind) is not null || kind.Records.Exists(owned => owned.Count >= CopiesPerMerge) || Grown(kind) is { } grown
            && (grown.IsAtWall ? grown.HasMaterials : !grown.IsMaxed && Data.Goods.Stone >= grown.LevelPrice)
        || SpareItem(kind) is { } spare && Data.Goods.Stone >= spare.LevelPrice);

    /// <summary>Whether a free slot has a skill for it, or a slotted skill can grow.</summary>
    public static bool SkillsAreDue => SkillGroup.Both.Any(group =>
    {
        var slots = group.SlotsOf(PresetRules.PageOf(PresetRules.Stage)).Take(group.OpenSlotCount).ToList();
        var hasWaiting = slots.Contains("") && Data.SkillList.Exists(skill =>
            skill.Use && skill.Type == group.Type && !slots.Contains(skill.Code));
        return hasWaiting || Data.SkillList.Where(skill => skill.Use && skill.Type == group.Type)
            .Select(skill => SkillState.Of(skill.Code))
            .Any(skill => skill.IsLevelCapped ? skill.CanAwaken : Data.Goods.SkillStone >= skill.LevelCost);
    });

    public static void Gear(Playthrough play)
    {
        play.Open(MainPanel.UIInventory);
        var kinds = GearKind.Equipment.Where(kind => kind.Worn is not null || kind.Best is not null).ToList();
        foreach (var (index, kind) in kinds.Index())
        {
            if (!play.TryClick($"equip_{kind.Key}")) continue;
            if (kind.Records.Exists(owned => owned.Count >= CopiesPerMerge)) Hands.Confirm(play, "equip_synthesizeAll");
            if (Stronger(kind) is { } stronger) Wear(play, kind, stronger);
            if (Grown(kind) is not { } grown || !Select(play, kind, grown)) continue;

            // The stones are shared out: each kind gets its part of what is left.
            var share = Data.Goods.Stone / (kinds.Count - index);
            if (grown.IsAtWall && grown.HasMaterials) Hands.Confirm(play, "equip_breakthroughButton");
            else if (Levels(grown)) Hands.BuyLevels(play, "text_levelup", Affordable(grown, share), HoldRhythm.Fast);

            // What the grown item cannot take goes to the best other item, whose obtained stats grow with its level too.
            if (SpareItem(kind) is { } spare && Data.Goods.Stone >= spare.LevelPrice && Select(play, kind, spare))
                Hands.BuyLevels(play, "text_levelup", Affordable(spare, Data.Goods.Stone / (kinds.Count - index)), HoldRhythm.Fast);
        }
    }

    /// <summary>
    /// The item that the stones of a kind go to: the best obtained, whether or not it is worn yet, since its levels are worth
    /// half as much again as those of the one before it.
    /// </summary>
    static Gear? Grown(GearKind kind) => kind.Best ?? kind.Worn;

    /// <summary>Shows an item's page, the worn one's by its own cell. A second tap on a chosen item closes its page.</summary>
    static bool Select(Playthrough play, GearKind kind, Gear item)
    {
        var cell = item.Code == kind.Worn?.Code ? "worn" : item.Code;
        if (!Hands.Reveal(play, cell) || !play.TryClick(cell)) return false;
        return play.Game.IsShown("text_levelup") || play.Game.IsShown("equip_breakthroughButton") || play.TryClick(cell);
    }

    static bool Levels(Gear item) => !item.IsMaxed && !item.IsAtWall;

    /// <summary>
    /// The obtained item that, worn, would give more than the worn one, as the item's page shows. A new item starts at level
    /// 0, where it gives what the one before it gives at 25 levels: put on at once, a new weapon took half the hero's damage
    /// away and held him an hour on one stage. He levels it while he wears the old one, and puts it on once it gives more.
    /// </summary>
    static Gear? Stronger(GearKind kind)
    {
        if (kind.Items.Where(item => item.Owned.Use).OrderBy(WornValue).ThenBy(item => item.Index).LastOrDefault() is not { } strongest)
            return null;
        return kind.Worn is not { } worn || strongest.Code != worn.Code && WornValue(strongest) > WornValue(worn) ? strongest : null;
    }

    /// <summary>The first stat that the item gives while worn, at its level: attack, health, critical damage or defence.</summary>
    static double WornValue(Gear item) => item.WornStats[0].At(item.Level);

    static void Wear(Playthrough play, GearKind kind, Gear item)
    {
        if (item.Code == kind.Best?.Code) play.TryClick("equip_wearBest");
        else if (Hands.Reveal(play, item.Code) && play.TryClick(item.Code)) play.TryClick("equip_wear");
    }

    /// <summary>The best other obtained item that stones alone can raise, while the grown one cannot.</summary>
    static Gear? SpareItem(GearKind kind) => Grown(kind) is { } grown && !Levels(grown)
        ? kind.Items.Where(item => item.Owned.Use && item.Code != grown.Code && Levels(item)).MaxBy(item => item.Index)
        : null;

    /// <summary>Owned skills go into free slots, best first; then the slotted ones are levelled.</summary>
    public static void Skills(Playthrough play)
    {
        play.Open(MainPanel.UISkill);
        foreach (var group in SkillGroup.Both)
        {
            if (!play.TryClick(group == SkillGroup.Active ? "skill_tabActive" : "skill_tabPassive")) continue;
            FillSlots(play, group);
            // The slotted skills fight, so they come first; every owned one adds its owned effect.
            var slotted = group.SlotsOf(PresetRules.PageOf(PresetRules.Stage)).Where(code => code.Length > 0).ToList();
            var others = Data.SkillList.Where(skill => skill.Use && skill.Type == group.Type && !slotted.Contains(skill.Code))
                .Select(skill => SkillState.Of(skill.Code)).Where(skill => !skill.IsLevelCapped || skill.CanAwaken)
                .OrderBy(skill => skill.LevelCost).Take(MostOtherSkills).Select(skill => skill.Code);
            List<string> growing = [.. slotted, .. others];
            foreach (var (index, code) in growing.Index())
            {
                var skill = SkillState.Of(code);
                if (skill.IsLevelCapped && skill.CanAwaken && Open(play, code) && play.TryClick("skill_tabAwaken"))
                    Hands.Confirm(play, "equip_awaken");
                else if (!skill.IsLevelCapped && Data.Goods.SkillStone >= skill.LevelCost && Open(play, code))
                    Hands.BuyLevels(play, "text_levelup", SkillLevels(skill, Data.Goods.SkillStone / (growing.Count - index)));
            }
        }
    }

    static void FillSlots(Playthrough play, SkillGroup group)
    {
        var page = PresetRules.PageOf(PresetRules.Stage);
        var slots = group.SlotsOf(page).Take(group.OpenSlotCount).ToList();
        var free = slots.Count(code => code.Length == 0);
        var waiting = Data.SkillList.Where(skill => skill.Use && skill.Type == group.Type && !slots.Contains(skill.Code))
            .Select(skill => SkillState.Of(skill.Code)).OrderByDescending(skill => Grades.Parse(skill.Row.grade))
            .ThenByDescending(skill => skill.Owned.Level).Take(free).ToList();
        if (waiting.Count == 0 || !play.TryClick("skill_equip")) return;

        var picker = group == SkillGroup.Active ? "UIpresetActiveSkill" : "UIpresetPassiveSkill";
        foreach (var skill in waiting)
        {
            if (play.Game.IsShown(picker) && Hands.Reveal(play, $"{picker}/{skill.Code}")) play.TryClick($"{picker}/{skill.Code}");
        }
        // Filling the last free slot may save and close the picker by itself.
        if (play.Game.IsShown($"{picker}/preset_save")) play.TryClick($"{picker}/preset_save");
        if (play.Game.IsShown(picker)) Hands.CloseTop(play);
    }

    /// <summary>
    /// Selects a skill in the grid, which shows its details on the tab last chosen: after an awakening that is the awakening
    /// tab, for every skill opened next, so he turns back to the level tab when its button is not there.
    /// </summary>
    static bool Open(Playthrough play, string code) =>
        Hands.Reveal(play, $"UISkill/{code}") && play.TryClick($"UISkill/{code}")
        && (play.Game.IsShown("text_levelup") || play.TryClick("skill_tabLevel") && play.Game.IsShown("text_levelup"));

    static int Affordable(Gear item, double budget)
    {
        var (levels, spent) = (0, 0.0);
        for (var level = item.Level; level < item.Cap && levels < Hands.MostLevelsHeld; level++, levels++)
        {
            var price = item.Row.upgradeCost + item.Row.upgradeAddCost * level;
            if (spent + price > budget) break;
            spent += price;
        }

        return Math.Max(levels, budget >= item.LevelPrice ? 1 : 0);
    }

    static int SkillLevels(SkillState skill, double budget)
    {
        var (levels, spent) = (0, 0.0);
        for (var level = skill.Owned.Level; level < skill.LevelCap && levels < Hands.MostLevelsHeld; level++, levels++)
        {
            var price = skill.LevelRow(level).cost;
            if (spent + price > budget) break;
            spent += price;
        }

        return Math.Max(levels, budget >= skill.LevelCost ? 1 : 0);
    }
}
