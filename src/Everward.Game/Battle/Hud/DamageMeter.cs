using Everward.Model.Numbers;

namespace Everward.Game.Battle.Hud;

/// <summary>Adds up the damage of a loadout's skills. Hits by anything else are not counted, not even in the total.</summary>
public sealed class DamageMeter(IEnumerable<string> skillCodes)
{
    readonly OrderedDictionary<string, BigDouble> damages =
        new(skillCodes.Where(code => code.Length > 0).Distinct().Select(code => KeyValuePair.Create(code, (BigDouble)0)));

    public IEnumerable<string> Skills => damages.Keys;

    public BigDouble TotalDamage { get; private set; }

    public BigDouble DamageOf(string skillCode) => damages[skillCode];

    public double ShareOf(string skillCode) => TotalDamage > 0 ? (damages[skillCode] / TotalDamage).ToDouble() : 0;

    public void SetDamageMeterValue(string skillCode, BigDouble damage)
    {
        if (!damages.ContainsKey(skillCode)) return;

        damages[skillCode] += damage;
        TotalDamage += damage;
    }
}
