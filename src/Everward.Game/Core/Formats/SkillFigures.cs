/*
 * Chooses, by skill code, which table values fill a description and in what order.
 * GameUtil.GetSkillInfoDesc passes the array on to string.Format, or shows the skill's plain
 * description when the result is null. It passes an empty row in place of a missing awaken or
 * passive one, so the rows are read here without null checks.
 */
using Everward.Model.Tables;

namespace Everward.Game.Core.Formats;

/// <summary>The numbers that fill {0}, {1} and so on in each skill's description.</summary>
public static class SkillFigures
{
    /// <summary>Null for a skill whose description has no template.</summary>
    public static object?[]? Of(string code, SkillLvInfo level, SkillAwakenInfo awaken, PassiveSkillAwakenInfo passive)
    {
        // These are read for every skill before the code is known, so all three rows must be
        // non-null.
        var (damage, hits, interval) = (level.damage, level.damageHitCount, level.damageInterval);
        var (chance, strength, cooldown) = (level.specialRate, level.specialValue, awaken.coolTime);
        // Position is meaning: the first element fills {0}, the next {1}. "explosion" puts chance
        // in {1} and cooldown in {2}, while "iceExplosion" swaps them, so merging such cases would
        // print wrong figures. An array shorter than its template's highest placeholder makes
        // string.Format throw. Codes match exactly, including case and spelling.
        return code switch
        {
            "archmage" or "revive" or "darkForce" or "recovery" or "thunderForce" or "fireShield" or "lightForce" or "panacea"
                or "crisisEvasion" or "sunForce" or "execution" or "hpUp" or "physicsWizard" or "force" or "thornArmor"
                or "defenseUp" or "step" or "iceForce" or "spellVamp" => [level.passiveValue],
            "iceBreak" or "pressure" => [damage],
            "chase" => [passive.cooltime],
            "avoid" => [passive.condition, passive.cooltime],
            "healthy" or "crossCounter" or "fury" => [passive.condition, level.passiveValue],
            "heal" => [damage, cooldown],
            "explosion" => [damage, chance, cooldown],
            "rushAttack" => [awaken.targetCount, damage, cooldown],
            "iceExplosion" => [damage, cooldown, chance],
            "atkBuff" or "laserAttack" or "starShield" => [interval, damage, cooldown],
            "lightiningboom" or "chainExplosion" or "lightningSpace" or "lightning" or "firewall" =>
                [damage, hits, chance, cooldown],
            "iceshot" or "meteor" or "blizzard" => [awaken.effectCount, damage, chance, cooldown],
            "dimensionSword" => [awaken.effectCount, damage, strength, cooldown],
            "skybeam" => [awaken.targetCount, damage, hits, cooldown],
            "flameMark" => [hits, damage, cooldown, chance],
            "blackHole" => [interval, damage, strength, cooldown],
            "deathscythe" or "darkSword" => [damage, hits, strength, cooldown],
            "evilLightning" => [hits, damage, chance, cooldown],
            "crescent" => [interval, damage, chance, cooldown],
            "nova" => [awaken.effectCount, damage, chance, cooldown, strength],
            "fireball" => [awaken.targetCount, damage, awaken.triggerCount, chance, cooldown],
            "timeAttack" => [awaken.effectCount, damage, interval, chance, cooldown],
            _ => null,
        };
    }
}
