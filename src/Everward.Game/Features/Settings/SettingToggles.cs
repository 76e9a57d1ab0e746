using Everward.Game.Battle.Effects;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Features.Settings;

/// <summary>An on/off preference of the settings, named by what it changes.</summary>
public sealed record SettingToggle(string Key, bool Default, string Caption)
{
    public bool IsOn => PrefsUtil.GetBool(Key, Default);

    /// <summary>Stores the opposite and answers what is stored now.</summary>
    public bool Flip()
    {
        PrefsUtil.SetBool(Key, !IsOn);
        return IsOn;
    }
}

/// <summary>The preferences of the settings screen. Every other part of the game reads the same keys.</summary>
public static class SettingToggles
{
    public const string ChatViewKey = "saved_push_chatting_type";
    public const string ChatNoticeKey = "saved_notice_chatting_type";
    public const string ChatSystemKey = "saved_system_chatting_type";
    public const string StageDropKey = "saved_stage_dropview_type";

    /// <summary>Lets a minimised window go on as a small one above the others.</summary>
    public static readonly SettingToggle PictureInPicture = new(PrefKeys.PictureInPicture, false, "setting_pip");

    public static readonly SettingToggle Push = new(PrefKeys.PushAllowed, true, "setting_push");

    public static readonly SettingToggle DeathEffects = new(Visibility.DeathEffectKey, true, "setting_deathEffect");

    /// <summary>The sparks and flinches of a skill's hits.</summary>
    public static readonly SettingToggle HitEffects = new(Visibility.HitEffectKey, true, "setting_hitEffect");

    /// <summary>The skills' own pictures: slashes, beams and circles.</summary>
    public static readonly SettingToggle SkillEffects = new(Visibility.SkillEffectKey, true, "setting_skillEffect");

    public static readonly SettingToggle DamageNumbers = new(Visibility.DamageKey, true, "setting_damage");

    public static readonly SettingToggle BoxEffects = new(Visibility.BoxEffectKey, true, "setting_boxEffect");

    public static readonly SettingToggle ChatButton = new(ChatViewKey, true, "setting_chatView");

    public static readonly SettingToggle ChatNotices = new(ChatNoticeKey, true, "setting_chatNotice");

    public static readonly SettingToggle ChatSystem = new(ChatSystemKey, true, "setting_chatSystem");

    public static readonly SettingToggle CappedStats = new("saved_stat_maxview_type", true, "setting_statMaxView");

    public static readonly SettingToggle ManaInTopBar = new(StageDropKey, false, "setting_stageDrop");

    public static IReadOnlyList<SettingToggle> Battle => [DeathEffects, HitEffects, SkillEffects, DamageNumbers, BoxEffects];

    public static IReadOnlyList<SettingToggle> Screen => [CappedStats, ManaInTopBar];

    public static IReadOnlyList<SettingToggle> Chat => [ChatButton, ChatNotices, ChatSystem];
}
