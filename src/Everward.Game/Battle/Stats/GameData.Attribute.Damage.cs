/*
 * Rolls the hero's raw damage for one hit in a stage or dungeon. GetDamage takes the figure from
 * BasicHit or the inherited SkillHit, then fits it to the content of the current scene. Each call
 * rolls criticals anew and overwrites the damage type on display, so one hit needs one call.
 */
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Core.Managers;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Data;

public static partial class GameData
{
    public sealed partial class Attribute
    {
        /// <summary>Rolls one hit in a stage or dungeon. Anything but the basic attack needs the skill's level row.</summary>
        public BigDouble GetDamage(string skillCode, SkillLvInfo? skillLvInfo = null)
        {
            var isBasic = skillCode == BaseAtk;
            var damage = isBasic ? BasicHit() : SkillHit(skillLvInfo);
            // The share scales skills only: at 0.5 a skill hit of 200 becomes 100, while a basic
            // hit of 200 stays.
            return ContentKinds.Find(Loadouts.CurrentScene) switch
            {
                // A dash counts hits. They are still rolled, so that critical ones look critical.
                { ScoresDistance: true } => 1,
                { SkillShare: var share } when !isBasic && share != 1 => damage * share,
                _ => damage,
            };
        }

        BigDouble BasicHit()
        {
            var damage = TotalAtk();
            if (Hero is { UseFury: true })
            {
                // Without its row Fury changes nothing, as TimesPassive then returns the amount it
                // was given.
                if (GetPassiveSkill(Passives.Fury) is null) LogGap($"no {nameof(SkillLvInfo)} for {Passives.Fury}");
                damage = TimesPassive(damage, Passives.Fury);
            }

            return Hero is { TransformMode: true } ? damage * TransformFactor() : damage;
        }

        /// <summary>
        /// No tier record counts as tier 0, and a tier without a row gives a factor of 0. A
        /// transformAtk of 150 gives about 1.5.
        /// </summary>
        static float TransformFactor()
        {
            var tier = DataManager.Instance.SorvanceList.Find(step => step.Type == AdvancementSources.SorvanceTier)?.Level ?? 0;
            var row = TableManager.Instance.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier);
            return (row?.transformAtk ?? 0) * (float)Percent.Single;
        }
    }
}
