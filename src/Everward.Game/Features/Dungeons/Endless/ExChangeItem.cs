/*
 * Draws one exchange row and hands a press on it to the callback given to the constructor.
 * SetItemData stores the row that Draw and the button's callbacks read, so one cell can be given
 * another row without being built again. OnSync repeats Draw, which reads the purse afresh, so the
 * held amount follows a trade.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>One rate of the dust exchange: what is paid, held against the price, and the chasm dust that it brings.</summary>
sealed class ExChangeItem : Column
{
    readonly Image product = Ui.Icon(null, 120);
    readonly Label title = Ui.Heading();
    readonly PriceLabel price = new();
    readonly PriceLabel dust = new() { ChecksPurse = false };
    readonly KitButton exchange;
    /// <summary>
    /// Blank until SetItemData, so that the callbacks and Draw have a row to read from the start.
    /// </summary>
    Common row = new();

    public ExChangeItem(Action<Common> trade)
    {
        // The callbacks read the field when they run, so they act on the row last set. The dimming
        // uses the same test that EndlessRules.Exchange makes before it pays, and a balance equal
        // to the price is enough.
        exchange = Ui.Primary("exchange_button", () => trade(row)).CoolingFor(ExchangeCooldown).Wide(280)
            .UnlessLocked(MenuLock.ENDLESS_LOCK, Button.DefaultCooldown)
            .DimmedUnless(() => EndlessRules.CanExchange(row));
        this.AsListRow().Spaced(Theme.Gap).Justified(Align.Center).AddRange(
            title.Centered(),
            Ui.Row(
                Ui.Spotlight(Theme.Teal, product),
                Ui.Icon("icon-forward", 56),
                Ui.Spotlight(Theme.Violet, Ui.Icon(MoneyType.ChasmDust.Key(), 120))).Spaced(Theme.WideGap).At(Anchor.Center),
            Ui.Row(price.Named("goodsTxt"), Ui.Spacer(), dust.Named("costTxt")).Padded((Theme.WideGap, 0)),
            exchange.At(Anchor.Center));
    }

    /// <summary>Presses that come faster than this are one press.</summary>
    public const float ExchangeCooldown = 0.5f;

    public void SetItemData(Common shown)
    {
        row = shown;
        exchange.Name = $"exchange-{shown.type}";
        product.Picture = ItemPictures.NameOf(shown.type, shown.type);
        title.Text = Ui.Tr("text_dismiss", Ui.Tr(shown.type));
        Draw();
    }

    protected override void OnSync() => Draw();

    void Draw()
    {
        var goods = EndlessRules.ExchangeGoods(row);
        price.Set(goods, row.value);
        var held = GameUtil.GetCommaFormat(DataManager.Instance.Goods[goods], goods.Key(), true);
        // The endless coins' price is written out in full, the orb stones' with unit letters.
        var cost = goods == MoneyType.EndlessCoin
            ? row.value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : GameUtil.GetCommaFormat(row.value, goods.Key(), true);
        // Replaces the amount text after Set, so that the balance stands in front of the price.
        price.Amount.Text = $"{held}/{cost}";
        dust.Set(MoneyType.ChasmDust, row.value2);
    }
}
