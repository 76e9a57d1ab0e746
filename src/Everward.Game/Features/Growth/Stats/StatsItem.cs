/*
 * Draws the row of one stat with its buy button, for the gold tab and the level tab alike.
 * SetItemData asks the tab for a new StatOffer, and Draw turns it into texts and prices, while the
 * conditions set in the constructor read the same offer to choose what is visible. OnSync repeats
 * this for the stat on show, which is how a purchase or a new multiple reaches the row. A press
 * goes to the tab, which works out an offer of its own before it sells.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>One stat in its list. It reads the stat's offer whenever it is drawn, so it never needs refreshing.</summary>
sealed class StatsItem : Row
{
    static readonly string[] StatsWithHelp = ["hit", "penetration"];
    static readonly BoxSkin SuperTile = BoxSkin.IconTile with { Top = Theme.Violet };

    readonly StatsTab tab;
    readonly Image icon = Ui.IconTile(null, 80);
    readonly Label title = Ui.Strong();
    readonly Label cap = Ui.Caption();
    readonly StatLine values = new();
    readonly Label unlimitedLevel = new("", Theme.Body with { Color = Theme.Green });
    readonly Label condition = Ui.OverArt().Wrapped();
    readonly PriceLabel secondPrice = new();
    readonly KitButton upgrade = Ui.Primary("stat_upgrade").Priced(stacked: true).Wide(190);
    /// <summary>
    /// Null from construction until the list first calls SetItemData, which is why OnSync checks
    /// it.
    /// </summary>
    StatOffer offer = null!;

    public StatsItem(StatsTab tab)
    {
        this.tab = tab;
        secondPrice.Icon.Sized(28, 28);
        upgrade.Price.Icon.Sized(28, 28);
        // Placed beside the button's own price label, so that both goods of a double price stand
        // inside the button.
        upgrade.Price.ParentWidget!.Add(secondPrice);
        // The stat is passed as a function because the list reuses rows: it must be read at the
        // press, or the button would go on buying the stat that the row showed earlier.
        tab.Selling(upgrade, () => offer.Stat, Sparkle).Guided(() => DataManager.Instance.TutorialCode == Code + tab.Goal);

        // Of the button, the max tag and the lock view exactly one is visible. A lock comes before
        // the cap, so a stat that is both locked and capped shows its lock.
        this.AsListRow().High(108).AddRange(
            icon,
            Ui.Lines(title, Ui.Row(values, unlimitedLevel.When(() => IsUnlimited)).Spaced(Theme.Gap), cap).Grows(),
            Ui.Help(() => UIManager.Instance.ShowToolTip($"Upgrade{Code}")).When(() => HasHelp),
            upgrade.When(() => offer.IsOnSale),
            Ui.Tag("stat_max", Theme.Violet).Sized(120, 36).Margined((35, 0)).When(() => offer is { IsCapped: true, Lock: null }),
            Ui.Row(Ui.Icon("icon-lock", 44), condition.Grows()).Spaced(Theme.SmallGap).Sized(300, 88).Padded((Theme.Gap, 4))
                .Skinned(BoxSkin.Section).Named("lockView").When(() => offer.Lock is not null));
    }

    string Code => offer.Stat.s_statType;

    bool IsUnlimited => GoldStatRules.ShelfOf(offer.Stat) == StatShelf.Unlimited;

    bool HasHelp => tab is GoldStatsTab && offer.IsOnSale && StatsWithHelp.Contains(Code);

    public void SetItemData(StatInfo stat)
    {
        offer = tab.OfferOf(stat);
        icon.Picture = stat.s_imagePath;
        icon.Skin = Code.StartsWith("superMana", StringComparison.Ordinal) ? SuperTile : BoxSkin.IconTile;
        upgrade.Name = $"upgrade-{Code}";
        Draw();
    }

    protected override void OnSync()
    {
        if (offer is not null) SetItemData(offer.Stat);
    }

    static string Describe(StatLock? locked) => locked switch
    {
        StatLock.ByStage(var stage) => Ui.Tr("stage_condition", stage),
        StatLock.ByStat(var code, var level) => Ui.Tr("stat_condition", Ui.Tr(code), level),
        StatLock.ByTier(var gold, var mana) => $"{Ui.Tr("upgrade_goldLimit", gold)}\n{Ui.Tr("upgrade_manaLimit", mana)}",
        _ => "",
    };

    void Draw()
    {
        var (stat, level) = (offer.Stat, offer.Level);
        cap.Text = $"MAX Lv. {offer.Cap}";
        condition.Text = Describe(offer.Lock);

        // An unlimited stat grows a factor that has no end: its row gives the bonus it holds and the level, not a next step.
        if (IsUnlimited)
        {
            title.Text = Ui.Tr(Code);
            values.Set(Bonus(level));
            unlimitedLevel.Text = $"Lv.{level}";
        }
        else
        {
            title.Text = $"{Ui.Tr(Code)} Lv. {level}";
            // The second value is what one press leads to, not the next level: at level 95 of 100
            // with a multiple of 10, Levels is 5 and the row shows the value at 100. A capped stat
            // has no second value.
            values.Set(Value(level), offer.IsCapped ? null : Value(level + offer.Levels));
        }
        DrawPrice(tab.PriceOf(offer));

        string Value(int at) => StatFormat.Of(Code, stat.n_statValue * at);
        string Bonus(int at) => $"{GameUtil.GetCommaFormat(GoldStatRules.UnlimitedBonus(stat, at))}%";
    }

    void DrawPrice(IReadOnlyList<(MoneyType Goods, double Amount)> price)
    {
        upgrade.IsDimmed = !tab.CanPay(offer);
        // The caption gives up its place when there are two goods to show.
        upgrade.Caption.ActiveSelf = price.Count < 2;
        secondPrice.ActiveSelf = price.Count == 2;
        if (price.Count == 0) upgrade.Price.Set("icon-star", offer.Levels);
        // Zip stops at the shorter side: one price fills only the first label, and an empty list
        // leaves the star set above untouched.
        foreach (var (label, (goods, amount)) in new[] { upgrade.Price, secondPrice }.Zip(price)) label.Set(goods, amount);
    }

    void Sparkle() => TouchBurst.PlayOn(icon);
}
