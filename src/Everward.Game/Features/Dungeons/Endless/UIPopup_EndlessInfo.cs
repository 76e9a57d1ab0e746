using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>The endless tab of the alchemy hub: each endless weapon and orb, bought once when the gear it asks for is ready.</summary>
sealed class UIPopup_EndlessInfo() : TradeTab<EndlessItem>(
    purchase => new EndlessItem(purchase), (row, shown) => row.SetItemData(shown), MoneyType.EndlessCoin, "endless_hint",
    "EndlessInfo")
{
    protected override IReadOnlyList<Common> Rows => EndlessRules.GearRows;

    protected override bool IsIgnored(Common row) => !EndlessRules.IsOnSale(row);

    protected override DBData.IsRecevieCheck? Grant(Common row) => EndlessRules.Buy(row);

    protected override void Save(DBData.IsRecevieCheck granted, Action done) =>
        NetworkManager.API.SaveEndlessItem(_ => done(), granted);
}
