using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Protocol;

namespace Everward.Server.Store;

/// <summary>
/// The spending tiers are claimed by a save that raises the "payBack" record's level, the next tier to claim. Only the
/// server knows what was really spent, so a save may pass a tier only once the total spent has reached its bound.
/// </summary>
sealed class PayBackClaims(GameTables tables)
{
    const string RecordType = "payBack";

    public void Check(Player player, IReadOnlyList<DBData.GameInfo>? stored, IReadOnlyList<DBData.GameInfo>? sent)
    {
        var from = LevelOf(stored);
        var to = LevelOf(sent);
        var passesUnreached = tables.PayBackInfoData.Rows.Any(tier =>
            tier.Lv >= from && tier.Lv < to && tier.Cash > player.CashSpent);
        if (passesUnreached) throw Refusal.Claim("server_payback_unreached");
    }

    /// <summary>A player who never claimed has no record yet, and the first tier is next.</summary>
    static int LevelOf(IReadOnlyList<DBData.GameInfo>? records) =>
        records?.FirstOrDefault(record => record.type == RecordType)?.level ?? 1;
}
