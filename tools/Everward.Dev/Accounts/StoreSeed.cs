using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>The draws made so far, with the weapons' level rewards still to claim, and crowns spent with a tier to claim.</summary>
sealed class StoreSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var (account, levels) = (data.Account, TableManager.Instance.GachaInfoData);
        (account.draw_weapon, account.draw_equip, account.draw_skill) = isLate ? (71_000, 46_000, 21_000) : (1_240, 860, 420);
        account.draw_orb = isLate ? 9_000 : 0;
        account.cash = isLate ? 62_000 : 2_400;
        if (data.GameInfo("payBack") is { } payBack) payBack.level = isLate ? 7 : 2;
        foreach (var reward in data.GachaRewardList)
        {
            reward.IsReceive = reward.Type switch
            {
                "weapon" => reward.Level < levels.LevelOf(reward.Type, account.draw_weapon) - 1,
                "equip" => reward.Level < levels.LevelOf(reward.Type, account.draw_equip),
                "skill" => reward.Level < levels.LevelOf(reward.Type, account.draw_skill),
                _ => false,
            };
        }
    }
}
