/*
 * Works out the offers and the point balance of the stats paid with level points. The balance is
 * derived from the owned levels on each read, so raising a level is itself the payment: 50 points
 * with levels 20 and 10 leave 20 free. The multiple is kept in the preferences, where the tab and
 * the badge both read it.
 */
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>The stats bought with level points. There is no purse: the free points are those not in any stat.</summary>
public static class LevelStatRules
{
    const string MultiplePreference = "saved_levelstats_type";

    public static int Multiple
    {
        // A stored 0 or negative number reads as 1, so a press asks for at least one level.
        get => Math.Max(1, PrefsUtil.GetInt(MultiplePreference, 1));
        set => PrefsUtil.SetInt(MultiplePreference, value);
    }

    public static int SpentPoints => Data.StatUpgradeLvList.Sum(stat => stat.Level);

    public static int FreePoints => Data.ExpLevelPoint - SpentPoints;

    static DataManager Data => DataManager.Instance;

    public static StatOffer OfferOf(StatInfo stat)
    {
        // A stat without an unlock row gets null here, which StatLock.Of treats as open.
        var unlock = TableManager.Instance.StatPointUnlockList.FirstOrDefault(row => row.type == stat.s_statType);
        return new(stat, Data.StatUpgradeLvList.First(owned => owned.Code == stat.s_statType), stat.n_maxLv, Multiple,
            StatLock.Of(unlock, Data.StatUpgradeLvList, Data.Account.maxstage));
    }
}
