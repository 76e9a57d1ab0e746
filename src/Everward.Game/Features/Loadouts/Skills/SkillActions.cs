/*
 * Applies level-ups, awakenings and dismantling to the skill and goods records in memory, reports
 * them to the pending missions and sends the result. LevelUp and SubLevelUp check, pay and raise
 * one level without saving, so their caller has to follow up with SaveLevels. AwakenSkill and
 * DissMissSkill save by themselves. Mission counts gather in one shared object, and Save sends a
 * snapshot of it with each request.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>Pays for what the player does to a skill, counts it towards missions and saves it.</summary>
sealed class SkillActions
{
    const string UpgradeSound = "강화사운드";
    const string AwakenSound = "돌파음";
    const string DismantleSound = "장비분해음";

    readonly PendingMissions missions = new();

    static GameData.Goods Goods => DataManager.Instance.Goods;

    /// <summary>Buys one level, or says why not. Saving is left to the caller, who waits for the last of a burst.</summary>
    public bool LevelUp(SkillState skill)
    {
        if (Refuse.If(!skill.Owned.Use, "skill_empty") || Refuse.If(skill.IsLevelCapped, "default_maxlevel")) return false;
        // LevelCost is looked up by the present level, so paying has to come before the increment.
        // It also has to be the last check, because it takes the stones at once.
        if (!TryPayStones(skill.LevelCost)) return false;

        skill.Owned.Level++;
        CountUpgrade("skillUpgrade", skill);
        return true;
    }

    /// <inheritdoc cref="LevelUp"/>
    public bool SubLevelUp(SkillState skill)
    {
        if (Refuse.If(!skill.Owned.Use, "skill_empty") || Refuse.If(!skill.HasSubStats, "skill_maxupgrade")) return false;
        // The cost is a fixed value of the catalogue row, the same at each sub level. A capped
        // skill is refused before the payment is tried.
        if (Refuse.If(skill.IsSubLevelCapped, "default_maxlevel") || !TryPayStones(skill.Row.subStatCost)) return false;

        skill.Owned.Sublevel++;
        CountUpgrade("subskillUpgrade", skill);
        return true;
    }

    /// <summary>
    /// Checks nothing itself, so the caller has to make sure of CanAwaken first.
    /// </summary>
    public void AwakenSkill(SkillState skill)
    {
        // AwakenCost belongs to the present awaken level, so it is taken before that level goes
        // up.
        if (skill.IsMythic) Goods.SkillDust -= skill.AwakenCost;
        else skill.Owned.Count -= skill.AwakenCost;
        skill.Owned.Awaken++;

        AudioManager.Instance.Play(AwakenSound);
        missions.Report("skillAwaken" + skill.Code);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSkill);
        Save("AwakenSkill");
    }

    /// <summary>Turns copies into dust, with one toast and one save for them all.</summary>
    public void DissMissSkill(IEnumerable<(SkillState Skill, int Copies)> chosen)
    {
        // The list must be fixed before the counts change, since the filter reads them. If 5 of 5
        // copies go, the count drops to 0, and a filter run again would lose the lot from the
        // mission total below.
        var lots = chosen.Where(lot => lot.Skill.CanDismantle && lot.Copies > 0 && lot.Copies <= lot.Skill.Owned.Count).ToList();
        if (lots.Count == 0) return;

        var dust = lots.Sum(lot => lot.Skill.Row.dismantle * lot.Copies);
        foreach (var (skill, copies) in lots) skill.Owned.Count -= copies;
        Goods.SkillDust += dust;

        AudioManager.Instance.Play(DismantleSound);
        missions.Report("skillDismantle", lots.Sum(lot => lot.Copies));
        if (dust > 0) UIControlManager.Instance.ViewGetToast([DBData.GoodsItem.Of(MoneyType.SkillDust, dust)]);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSkill);
        Save("DisMissSkill");
    }

    public void SaveLevels() => Save("UpgradeSkill");

    bool TryPayStones(double cost)
    {
        if (Goods.SkillStone < cost) return !Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr("skill_stone"))));

        Goods.SkillStone -= cost;
        missions.Report("GoodsSkillStone", (int)cost);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SkillStone, false);
        return true;
    }

    void CountUpgrade(string goal, SkillState skill)
    {
        AudioManager.Instance.Play(UpgradeSound);
        missions.Report(goal);
        missions.Report(goal + skill.Code);
    }

    void Save(string log)
    {
        // The same snapshot is sent and later marked as stored, so reports made while the request
        // is under way are not taken for saved ones.
        var sent = missions.Snapshot();
        NetworkManager.API.SaveSkill(_ => missions.Stored(sent), log, isGoods: true, sent);
    }
}
