using Everward.Game.Core.Preferences;
using Everward.Game.Data;

namespace Everward.Game.Battle.Effects;

/// <summary>What the player has chosen to see of a fight. Sleep mode hides it all.</summary>
public static class Visibility
{
    public const string DamageKey = "saved_is_damage_visible";
    public const string HitEffectKey = "saved_is_effect_visible";
    public const string SkillEffectKey = "saved_is_skill_effect";
    public const string DeathEffectKey = "saved_is_die_effect_visible";

    /// <summary>The bursts and glows of a box opening: the epic box's draws and the item boxes.</summary>
    public const string BoxEffectKey = "saved_is_box_effect_visible";

    public static bool DamageNumbers => Allows(DamageKey);

    public static bool HitEffects => Allows(HitEffectKey);

    public static bool SkillEffects => Allows(SkillEffectKey);

    public static bool DeathEffects => Allows(DeathEffectKey);

    public static bool BoxEffects => Allows(BoxEffectKey);

    static bool Allows(string key) => !DataManager.Instance.sleepMode && PrefsUtil.GetBool(key, true);
}
