using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Sorvance;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Game.Features.Loadouts.Void;

namespace Everward.Dev.Accounts;

/// <summary>
/// The void climbed part of the way with the spirits that it freed, and the Sorvance ladder. The late account has every
/// spirit, one fighting, a few awakenings and half a tier of souls.
/// </summary>
sealed class SpiritSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var freed = isLate ? SpiritRules.Codes.Count : 2;
        foreach (var row in VoidRules.Rows.Where(row => row.code.Length > 0).Take(isLate ? 60 : 14))
        {
            if (row.spirit.Length > 0 && SpiritRules.Codes.ToList().IndexOf(row.spirit) >= freed) break;
            VoidRules.Record(row.index)!.level = row.maxLv;
        }

        var awakening = isLate ? 12 : 1;
        SpiritRules.Of(SpiritRules.Awakening)!.level = awakening;
        foreach (var (index, code) in SpiritRules.Codes.Take(freed).Index())
        {
            var spirit = SpiritRules.Of(code)!;
            spirit.use = true;
            spirit.level = Math.Max(0, SpiritRules.AwakenRow(awakening)!.conditionLv - index * 3);
            spirit.skilllevel = isLate ? 180 - index * 25 : 20 + index * 7;
        }

        SpiritRules.StagePage.Spirit = SpiritRules.Codes[0];
        if (data.UseSkinList.Find(skin => skin.part == "spirit") is { } look) (look.is_costume, look.skin_name) = (true, "sp_item1");

        var tier = isLate ? 3 : 0;
        SorvanceRules.Tier!.Level = tier;
        SorvanceRules.Rung!.Level = isLate ? 9 : 2;
        foreach (var (index, row) in SorvanceRules.StatRows.Index())
            SorvanceRules.Record(row)!.Level = (int)SorvanceRules.TierRow(tier)!.conditionLv - (index == 0 ? 0 : 3 * index);
    }
}
