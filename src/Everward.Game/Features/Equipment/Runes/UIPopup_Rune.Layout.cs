/*
 * Builds the rune screen once and leaves its changing parts to live delegates that read the
 * selected Rune. Switching runes or gaining a level therefore shows in the same widgets: the
 * picture, texts, next-level values, price and header currency. Figures come from RuneRules, and
 * the line about a rune's source is worked out on first need and then kept in sources under the
 * rune's number.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Equipment.Runes;

public sealed partial class UIPopup_Rune
{
    const float PictureSize = 380;

    // The tabs also say what is held and what the next level costs.
    const float TabRoom = 80;

    /// <summary>
    /// Indexed by Rune - 1, so it needs one colour for each of the RuneRules.Count runes, in rune
    /// order.
    /// </summary>
    static readonly SKColor[] Hues =
        [Theme.Blue, Theme.Violet, new(0xFFE8623C), Theme.Gold, Theme.Teal, new(0xFF5B3B8C)];

    /// <summary>
    /// Sets the picture field, and places levelUp and tabs in the page, so those two must exist
    /// before this is called.
    /// </summary>
    Page Build()
    {
        picture = Ui.Icon(null, PictureSize).At(Anchor.Center).Live(image => image.Picture = "big" + Type);
        var stage = Ui.Spotlight(Theme.Blue,
                new Radiance { Color = Theme.White.Faded(0.25f), Reach = 0.48f },
                picture,
                Ui.Help(() => UIManager.Instance.ShowToolTip(Type + "Info")).Named("RuneInfo").Pinned(Anchor.TopRight, -16, 16))
            .Live(spot => spot.Skin = new SpotlightSkin(Hues[Rune - 1]));
        // The effect line passes the row's buffStatValue through RuneRules.EffectOf: for rune 1 a
        // value of 50 gives 50 * 20 * 0.01 + 20, shown as "30%".
        var card = Ui.Card(
            Ui.Title(Ui.Live(() => $"{Ui.Tr(Type)} Lv.{RuneRules.LevelOf(Rune)}")).Named("TitleText"),
            Ui.Paragraph(Ui.Live(() => Ui.Desc(Type))),
            Ui.Strong(Ui.Live(EffectLine)).Wrapped().Named("OptionInfoTxt"));
        // Each line sets the current value beside the next row's. The level line ignores that row
        // and adds 1, so 7 stands beside 8, but it too reads "MAX" when no next row exists.
        var values = Ui.Section("rune_nextLevel",
            Line("rune_level", () => $"{RuneRules.LevelOf(Rune)}", next => $"{RuneRules.LevelOf(Rune) + 1}"),
            Line(Ui.Live(() => Ui.Tr(RuneRules.Current(Rune)?.runeStat ?? "")),
                () => RuneRules.PercentText(RuneRules.Current(Rune)?.runeStatValue ?? 0), next => RuneRules.PercentText(next.runeStatValue)),
            Line(Ui.Live(() => Ui.Tr(Type + "debuffinfo")),
                () => RuneRules.PercentText(RuneRules.Current(Rune)?.buffStatValue ?? 0), next => RuneRules.PercentText(next.buffStatValue)));
        // The button and the ribbon have exactly opposite conditions, so one of them shows at a
        // time. A hold that reaches the last level keeps its button until it stops; only then does
        // the ribbon take the place. Change both conditions together. Both read levelUp.Hold once
        // the rune is maxed, so the button must have a hold.
        var cost = Ui.Row(
            Ui.Icon(null, 64).Live(icon => icon.Picture = Type),
            Ui.Column(
                Ui.Note("ownCountText"),
                Ui.Strong().Named("CostText").Live(label =>
                {
                    // A rune at its last level still shows its row's price, but no shortfall in red, since nothing is for sale.
                    var (held, price) = (RuneRules.Held(Rune), RuneRules.Current(Rune)?.upgradeCost ?? 0);
                    label.Text = $"{GameUtil.GetCommaFormat(held, "gachaItem")}/{GameUtil.GetCommaFormat(price, "gachaItem", true)}";
                    // Held drops fractions before the comparison: 40.9 held against a price of 41
                    // counts as 40 and turns coral.
                    label.Color = RuneRules.IsMaxed(Rune) || RuneRules.CanAfford(Rune) ? Theme.White : Theme.Coral;
                })).Spaced(2).Grows(),
            levelUp.When(() => !RuneRules.IsMaxed(Rune) || levelUp.Hold!.IsRunning),
            Ui.Ribbon("equip_maxLevel", Theme.Violet).Margined(new Insets(0, 0, 30, 0)).When(() => RuneRules.IsMaxed(Rune) && !levelUp.Hold!.IsRunning))
            .High(LevelBar.BarHeight).Padded((Theme.WideGap, 0)).Skinned(BoxSkin.Well);
        // The header chip starts on Rune1 only because it needs a currency; its live delegate then
        // follows the selected rune.
        return Ui.Page("menu_runes", "icon-rune", Hide,
                Ui.Split(stage.Wide(640), Ui.Column(card, values, Source().Grows(), cost).Spaced(Theme.Gap).Grows()).Spaced(Theme.WideGap))
            .WithSideTabs(tabs, TabRoom).WithHeader(new CurrencyChip(MoneyType.Rune1).Live(chip => chip.Currency = RuneRules.GoodsOf(Rune)))
            .WithChips(MoneyType.Dia);
    }

    /// <summary>Where the shown rune comes from: its own temple gate and the weekdays that pay it.</summary>
    Row Source() => Ui.Row(
            Ui.Icon(null, 136).Named("RuneSourceImg").Live(icon => icon.Picture = "rune-temple" + Rune),
            Ui.Column(
                Ui.Strong(Ui.Live(() => sources.TryGetValue(Rune, out var line) ? line : sources[Rune] = SourceLine(Rune))).Named("RuneSource"),
                Ui.Paragraph("rune_source")).Spaced(Theme.SmallGap).Grows())
        .Spaced(Theme.Gap).Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Well);

    /// <summary>"Rune Temple · Most on Wednesday · a little on Sunday", from the temple's own rows.</summary>
    static string SourceLine(int rune)
    {
        // SourceDays puts the best-paying day first and breaks ties by weekday number, so days[0]
        // is the "most" day and the rest are the "also" days. With no paying day, the temple's
        // name stands alone.
        var days = RuneRules.SourceDays(rune).Select(GameUtil.GetYoilText).ToList();
        var parts = new List<string> { Ui.Tr("DungeonRune") };
        if (days.Count > 0) parts.Add(Ui.Tr("rune_sourceBest", days[0]));
        if (days.Count > 1) parts.Add(Ui.Tr("rune_sourceAlso", string.Join(", ", days.Skip(1))));
        return string.Join(" · ", parts);
    }

    /// <summary>The rune's effect at its level, in the rune's own words.</summary>
    string EffectLine() =>
        Ui.Tr(Type + "OptionInfo", RuneRules.PercentText(RuneRules.EffectOf(Rune, RuneRules.Current(Rune)?.buffStatValue ?? 0)));

    /// <summary>
    /// The next delegate runs only when a next row exists, so it can use its row without a null
    /// check.
    /// </summary>
    StatLine Line(Phrase name, Func<string> now, Func<Model.Tables.RuneInfo, string> next) =>
        new StatLine(name).Large().Live(line => line.Set(now(), RuneRules.Next(Rune) is { } row ? next(row) : "MAX"));
}
