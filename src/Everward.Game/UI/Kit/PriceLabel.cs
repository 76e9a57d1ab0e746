using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>A currency's icon and an amount, which turns red while the player cannot pay it.</summary>
public sealed class PriceLabel : Row
{
    MoneyType currency;
    double amount;

    public PriceLabel()
    {
        (Gap, Justify) = (6, Align.Center);
        AddRange(Icon, Amount);
    }

    public Image Icon { get; } = Ui.Icon(null, 36);
    public Label Amount { get; } = new("", Theme.Strong);

    /// <summary>False for an amount that is gained or merely stated, and so never lacking.</summary>
    public bool ChecksPurse { get; set; } = true;

    public bool IsAffordable => currency == MoneyType.None || DataManager.Instance.Goods[currency] >= amount;

    public void Set(MoneyType money, double cost) => Set(money.Key(), cost);

    /// <param name="goods">A currency key, or the picture of anything else that is paid with.</param>
    public void Set(string goods, double cost)
    {
        (currency, amount) = (Currencies.FromKey(goods), cost);
        (Icon.Picture, Amount.Text) = (ItemPictures.NameOf(goods, goods), GameUtil.GetCommaFormat(cost, goods, true));
    }

    protected override void OnSync() => Amount.Color = !ChecksPurse || IsAffordable ? Theme.White : Theme.Coral;
}
