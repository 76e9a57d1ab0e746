using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>An arena record: the mid account is a silver newcomer, the late one a seasoned gold.</summary>
sealed class ArenaSeed : ISeed
{
    public void Grow(DataManager data, bool isLate) =>
        (data.Account.pvp_point, data.Account.pvp_win, data.Account.pvp_lose) = isLate ? (1240, 57, 31) : (380, 9, 6);
}
