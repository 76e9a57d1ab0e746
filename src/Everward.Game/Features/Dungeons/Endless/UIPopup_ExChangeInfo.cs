using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>The dust exchange tab of the alchemy hub: endless cores or orb stones for chasm dust, as often as they last.</summary>
sealed class UIPopup_ExChangeInfo() : TradeTab<ExChangeItem>(
    trade => new ExChangeItem(trade), (row, shown) => row.SetItemData(shown), MoneyType.ChasmDust, "exchange_hint",
    "ExchangeInfo", columns: 2)
{
    protected override IReadOnlyList<Common> Rows => EndlessRules.ExchangeRows;

    protected override DBData.IsRecevieCheck? Grant(Common row) => EndlessRules.Exchange(row);

    protected override void Save(DBData.IsRecevieCheck granted, Action done) =>
        NetworkManager.API.SaveExChangeItem(_ => done(), granted);
}
