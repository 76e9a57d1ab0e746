using Everward.Game.Core.Preferences;
using Everward.Game.Core.Tick;

namespace Everward.Game.Features.Settings;

/// <summary>The idle times after which sleep mode starts by itself.</summary>
public static class IdleTimes
{
    public const int Short = 300;
    public const int Long = SystemManager.DefaultSleepSeconds;

    /// <summary>Below 1 the tick never starts sleep mode.</summary>
    public const int Never = 0;

    /// <summary>The choices in the order shown, with their captions.</summary>
    public static readonly (int Seconds, string Caption)[] Choices =
        [(Short, "setting_sleep5Min"), (Long, "setting_sleep30Min"), (Never, "setting_sleepOff")];

    public static int Stored => PrefsUtil.GetInt(PrefKeys.SleepSeconds, Long);

    /// <summary>The choice that is lit: any value but the two times reads as off.</summary>
    public static int Lit(int stored) => stored is Short or Long ? stored : Never;

    public static void Choose(int seconds) => PrefsUtil.SetInt(PrefKeys.SleepSeconds, seconds);
}
