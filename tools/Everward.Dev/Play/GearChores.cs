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

    /// <summary>Whether some kind has copies to merge, a better item to wear, or stones for its worn item.</summary>
    public static bool GearIsDue => GearKind.Equipment.Any(kind =>
        kind.HasBetter || kind.Records.Exists(owned => owned.Count >= CopiesPerMerge) || kind.Worn is { } worn
            && (worn.IsAtWall ? worn.HasMaterials : !worn.IsMaxed && Data.Goods.Stone >= worn.LevelPrice)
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
            if (kind.HasBetter) play.TryClick("equip_wearBest");
            if (kind.Worn is not { } worn || !play.TryClick("worn")) continue;

            // The stones are shared out: each kind gets its part of what is left.
            var share = Data.Goods.Stone / (kinds.Count - index);
            if (worn.IsAtWall && worn.HasMaterials) Hands.Confirm(play, "equip_breakthroughButton");
            else if (Levels(worn)) Hands.BuyLevels(play, "text_levelup", Affordable(worn, share), HoldRhythm.Fast);

            // What the worn item cannot take goes to the best other item, whose obtained stats grow with its level too.
            if (SpareItem(kind) is { } spare && Data.Goods.Stone >= spare.LevelPrice && Hands.Reveal(play, spare.Code)
                && play.TryClick(spare.Code))
                Hands.BuyLevels(play, "text_levelup", Affordable(spare, Data.Goods.Stone / (kinds.Count - index)), HoldRhythm.Fast);
        }
    }

    static bool Levels(Gear item) => !item.IsMaxed && !item.IsAtWall;

    /// <summary>The best obtained item after the worn one that stones alone can raise, while the worn one cannot.</summary>
    static Gear? SpareItem(GearKind kind) => kind.Worn is { } worn && !Levels(worn)
        ? kind.Items.Where(item => item.Owned.Use && !item.Owned.Own && Levels(item)).MaxBy(item => item.Index)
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

    /// <summary>Selects a skill in the grid, which shows its details.</summary>
    static bool Open(Playthrough play, string code) =>
        Hands.Reveal(play, $"UISkill/{code}") && play.TryClick($"UISkill/{code}") && play.Game.IsShown("text_levelup");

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
