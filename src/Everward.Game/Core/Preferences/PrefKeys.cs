namespace Everward.Game.Core.Preferences;

/// <summary>Preference keys that more than one part of the game uses. A screen's own keys stay with the screen.</summary>
public static class PrefKeys
{
    public const string Region = "ServerCheckDataInfo";
    public const string Language = "ChangeLang";
    public const string LoginId = "LoginID";
    public const string LoginSite = "LoginSite";
    public const string PushToken = "PushToken";
    public const string Terms = "Terms";

    /// <summary>Feeds the cipher key, so the store keeps it in memory only.</summary>
    public const string Token = "Token";

    public const string MusicVolume = "saved_bg_sound_volume";
    public const string EffectVolume = "saved_sfx_sound_volume";
    public const string VoiceVolume = "saved_voc_sound_volume";
    public const string IngameVoiceVolume = "INGAMEVOICE_VOLUME";
    public const string SleepSeconds = "saved_sleep_mode_type";
    public const string PushAllowed = "saved_push_notice_type";
    public const string PictureInPicture = "saved_pipmode_type";
    public const string ReminderDelay = "saved_push_offline_type";
}
