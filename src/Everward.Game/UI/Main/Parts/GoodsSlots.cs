/*
 * Shows two currency chips whose choice arrives as bus messages, each chip in its own way. The
 * first is set directly when a message comes; the second works out its currency again from the
 * last request and a saved preference.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The two currencies of the top bar. A screen chooses them over the bus for as long as it is open.</summary>
sealed class GoodsSlots : Row
{
    const string ManaPreference = "saved_stage_dropview_type";

    /// <summary>
    /// A request for goods outside this list is ignored, and the first chip keeps what it showed
    /// before.
    /// </summary>
    static readonly MoneyType[] FirstSlotGoods =
    [
        MoneyType.Gold, MoneyType.Stone, MoneyType.SorvanStone, MoneyType.TitleCoin, MoneyType.Cube, MoneyType.SkillStone,
        MoneyType.EndlessCoin,
    ];

    readonly CurrencyChip first = new(MoneyType.Gold, () => UIControlManager.Instance.OnClickAddMoney());
    MoneyType secondGoods = MoneyType.Dia;

    public GoodsSlots()
    {
        Gap = Theme.SmallGap;
        var second = new CurrencyChip(MoneyType.Dia, () => UIControlManager.Instance.OnClickAddMoney());
        AddRange(first.Named("GoodsSlot"), second.Named("GoodsSlot2").Live(chip => chip.Currency = SecondCurrency));
    }

    /// <summary>
    /// Only EndlessCoin and ManaStone are shown as asked. Any other request, Dia included, gives
    /// ManaStone while the preference is on and Dia while it is off.
    /// </summary>
    MoneyType SecondCurrency => secondGoods is MoneyType.EndlessCoin or MoneyType.ManaStone ? secondGoods
        : PrefsUtil.GetBool(ManaPreference, false) ? MoneyType.ManaStone
        : MoneyType.Dia;

    protected override void OnCreate()
    {
        this.On(NotifyInfo.GoodsDetail, (MoneyType goods, bool _) =>
        {
            if (FirstSlotGoods.Contains(goods)) first.Currency = goods;
        });
        this.On(NotifyInfo.GoodsDetail2, (MoneyType goods, bool _) => secondGoods = goods);
    }
}
