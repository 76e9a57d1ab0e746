using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>
/// One endless piece: the gear it asks for, each against its level, and its price, or the mark that it is owned. It reads the
/// records whenever it is drawn.
/// </summary>
sealed class EndlessItem : Row
{
    /// <summary>As many as the longest list of the shipped rows; slots beyond a row's list stay empty.</summary>
    public const int Slots = 4;

    // Darker than on a dark ground, since the levels stand on the cream row.
    static readonly SKColor MetColor = new(0xFF23903A);
    static readonly SKColor UnmetColor = new(0xFFD63A3A);

    readonly ItemCell product = new(120) { IgnoresInput = true };
    readonly Label title = Ui.Strong();
    readonly PriceLabel cost = new();
    readonly ItemCell[] slots = [.. Enumerable.Range(0, Slots).Select(_ => new ItemCell(84) { IgnoresInput = true })];
    readonly Label[] levels = [.. Enumerable.Range(0, Slots).Select(_ => Ui.Note().Centered())];
    readonly KitButton buy;
    Common row = new();

    public EndlessItem(Action<Common> purchase)
    {
        buy = Ui.Primary("store_buy", () => purchase(row)).Wide(200).DimmedUnless(() => EndlessRules.CanBuy(row));
        this.AsListRow().High(140).Spaced(Theme.WideGap).AddRange(
            product,
            Ui.Lines(title, cost.Named("costTxt")).Wide(250),
            Ui.Row(slots.Zip(levels, (slot, level) => Ui.Lines(slot, level).Wide(104).Named("EquipImage"))).Spaced(Theme.SmallGap).Grows(),
            buy.When(() => EndlessRules.IsOnSale(row)),
            Ui.Tag("endless_owned", Theme.Jade).Sized(200, 44).Named("OwnObj").When(() => EndlessRules.IsOwned(row)),
            Ui.Row(Ui.Icon("icon-lock", 36), Ui.Note("endless_locked").Wrapped().Grows()).Spaced(Theme.SmallGap).Wide(200)
                .Named("LockObj").When(() => !EndlessRules.IsOwned(row) && !EndlessRules.AreMet(row)));
    }

    public void SetItemData(Common shown)
    {
        row = shown;
        buy.Name = $"buy-{shown.type}";
        product.Set("equip", shown.type);
        title.Text = Ui.Tr("text_endless_equip", shown.index);
        Draw();
    }

    protected override void OnSync() => Draw();

    static string Amount(double value, MoneyType goods) => GameUtil.GetCommaFormat(value, goods.Key(), true);

    void Draw()
    {
        var owned = EndlessRules.IsOwned(row);
        product.IsOwned = owned;
        var goods = EndlessRules.PriceGoods(row);
        cost.Set(goods, row.value);
        cost.ChecksPurse = !owned;
        cost.Amount.Text = owned ? "--" : $"{Amount(DataManager.Instance.Goods[goods], goods)}/{Amount(row.value, goods)}";

        var needs = EndlessRules.Prerequisites(row);
        foreach (var (i, slot) in slots.Index())
        {
            slot.ParentWidget!.ActiveSelf = !owned && i < needs.Count;
            if (owned || i >= needs.Count) continue;

            var need = needs[i];
            slot.Set(need.Kind, need.Code);
            slot.IsLocked = !need.IsMet;
            levels[i].Text = "Lv." + Markup.Colored($"{need.Level}/{need.Needed}", need.IsMet ? MetColor : UnmetColor);
        }
    }
}
