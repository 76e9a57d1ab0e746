/*
 * Shows a popup that lists the chance of each reward at one level, with arrows to step through the
 * levels. The kind of dungeon and the function that turns a row into rates can be passed in, so
 * another dungeon can use the dialog with rates of its own. Open and Browse both set tapNumber and
 * then call SetToolTip, which looks up the row and fills the list.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.EpicBox;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>The chance of every reward that a level draws, browsed level by level: the greed's relics by default.</summary>
public sealed class LevelRatesDialog : Widget
{
    readonly Dialog dialog;
    readonly RecyclingList<Rate> rates;
    readonly DungeonKind kind;
    readonly Func<ChallengeRow, IReadOnlyList<Rate>> ratesOf;
    int tapNumber = 1;

    public LevelRatesDialog(DungeonKind? kind = null, Func<ChallengeRow, IReadOnlyList<Rate>>? ratesOf = null)
    {
        Floats = true;
        this.kind = kind ?? DungeonKinds.Greed;
        // The default gives an empty list for a row that is not a DungeonGreedInfo, so a kind with
        // other rows needs a ratesOf of its own.
        this.ratesOf = ratesOf ?? (row => row is DungeonGreedInfo greed ? RatesOf(greed) : []);
        rates = Ui.List(() => new RateItem(), (RateItem row, Rate rate) => row.SetItemData(rate));
        dialog = Add(Ui.Popup("dungeon_greedRates", Close, 760,
            DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", tapNumber), Browse).Justified(Align.Center),
            rates.Grows()).Tall(820).Named("GreedRates").Hidden());
    }

    DungeonKind Kind => kind;

    public void Open(int level)
    {
        // The inner Max keeps the upper bound at 1 or more, because Math.Clamp throws when the
        // lower bound is above the upper.
        tapNumber = Math.Clamp(level, 1, Math.Max(1, Kind.LevelCount));
        SetToolTip();
        dialog.SetActive(true);
    }

    /// <summary>The entries of a row that can be drawn, with their shares of the weights in percent.</summary>
    public static IReadOnlyList<Rate> RatesOf(DungeonGreedInfo row)
    {
        // Every weight counts in the sum, as the draw's own total does; only the entries are left out.
        var total = row.goods_rate.Sum();
        // Weights of 1, 0 and 3 add up to 4: the first entry shows 25, the second is left out and
        // the third shows 75. Rewards and weights are paired by position, so both columns must
        // keep the same order.
        return [.. row.Rewards.Zip(row.goods_rate).Where(entry => entry.Second > 0)
            .Select(entry => new Rate(entry.First.ToGoodsItem(), entry.Second / total * 100f))];
    }

    /// <summary>
    /// Without this the dialog would still be open the next time its owner is shown.
    /// </summary>
    protected override void OnHide() => Close();

    void Close() => dialog.SetActive(false);

    void Browse(int step)
    {
        var count = Math.Max(1, Kind.LevelCount);
        // Wraps at both ends. With 10 levels, a step of 1 from 10 gives 20 % 10 + 1 = 1, and a
        // step of -1 from 1 gives 9 % 10 + 1 = 10. Adding count keeps the left side of % from
        // going negative.
        tapNumber = (tapNumber + step + count - 1) % count + 1;
        SetToolTip();
    }

    /// <summary>
    /// A level without a row empties the list, so the rates of the level before do not linger.
    /// </summary>
    void SetToolTip() => rates.SetItems(Kind.RowOf(tapNumber) is { } row ? ratesOf(row) : []);

    public sealed record Rate(DBData.GoodsItem Line, float Percent)
    {
        public string Text => EpicBoxRules.RateText(Percent) + "%";
    }

    sealed class RateItem : Row
    {
        readonly ItemCell cell = new(84) { IgnoresInput = true };
        readonly Label name = Ui.Strong();
        readonly Label percent = Ui.Heading("").RightAligned();

        public RateItem() => this.AsListRow().High(104).Spaced(Theme.Gap).AddRange(cell, name.Grows(), percent.Wide(160));

        public void SetItemData(Rate rate)
        {
            cell.Set(rate.Line);
            name.Text = GameUtil.GetTranString(TransType.Name, rate.Line.code);
            percent.Text = rate.Text;
        }
    }
}
