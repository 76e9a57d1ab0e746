/*
 * Builds a chip whose amount and icon are live callbacks that read the currency and the player's
 * goods anew, so no caller has to push a change.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>What the player holds of a currency. It follows the purse by itself.</summary>
public sealed class CurrencyChip : Widget
{
    public CurrencyChip(MoneyType currency, Action? plus = null)
    {
        (Currency, Name) = (currency, $"chip-{currency.Key()}");
        (Width, Height, Margin, Skin) = (plus is null ? 156 : 196, 48, new Insets(20, 0, 0, 0), BoxSkin.Glass);
        // The icon reaches 20 - 58 = 38 in from the left, and the plus button 6 + 39 = 45 from the
        // right, so the amount clears both.
        Padding = new Insets(42, 0, plus is null ? 18 : 52, 0);
        AddRange(
            Ui.Strong(Phrase.Live(() => GameUtil.GetCommaFormat(DataManager.Instance.Goods[Currency], Currency.Key(), true)))
                .RightAligned(),
            Ui.Icon(null, 58).Pinned(Anchor.Left, -20).Live(icon => icon.Picture = Currency.Key()),
            plus is null ? null : Ui.IconButton("icon-plus", plus, ButtonSkin.Free, 39).Named("plus").Pinned(Anchor.Right, -6));
    }

    /// <summary>
    /// Setting this switches amount and icon, but Name keeps the first currency's key.
    /// </summary>
    public MoneyType Currency { get; set; }
}
