using System.Numerics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Hud;

/// <summary>The display of the damage that fighters deal. It shows nothing that the player has switched off.</summary>
public sealed class DamageManager : Singletons<DamageManager>
{
    /// <summary>What floats up in place of a number when a blow misses.</summary>
    public const string Miss = "~";

    public DamageManager() => Numbers = Add(new DamageNumbers());

    public DamageNumbers Numbers { get; }

    /// <summary>The tier that the latest hit reached. Every hit overwrites it, so read it before computing the next.</summary>
    public DamageType DamageType { get; set; }

    DamageFontType TierFont => DamageType switch
    {
        DamageType.Critical => DamageFontType.Critical,
        DamageType.SuperCritical => DamageFontType.SuperCritical,
        DamageType.HyperCritical => DamageFontType.HyperCritical,
        DamageType.MegaCritical => DamageFontType.MegaCritical,
        DamageType.UltraCritical => DamageFontType.UltraCritical,
        DamageType.ChaosCritical => DamageFontType.ChaosCritical,
        _ => DamageFontType.Normal,
    };

    /// <summary>Shows the latest hit in the style of its critical tier.</summary>
    public void ShowHit(BigDouble damage, Vector2 position) => ShowDamage(damage, TierFont, position);

    /// <summary>No damage shows as a miss.</summary>
    public void ShowDamage(BigDouble damage, DamageFontType font, Vector2 position)
    {
        if (!Visibility.DamageNumbers) return;

        if (damage > 0) Numbers.Show(font, damage, position);
        else Show(DamageFontType.Normal, Miss, position);
    }

    public void ShowHeal(BigDouble amount, Vector2 position)
    {
        if (Visibility.DamageNumbers) Show(DamageFontType.Healing, GameUtil.GetDamageToastFormat(amount), position);
    }

    void Show(DamageFontType font, string text, Vector2 position) => Numbers.Show(font, text, position);
}
