using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>Deals a batch face down and turns its cards one after the other.</summary>
public sealed class GachaGridView : Widget
{
    const float StepSeconds = 0.025f;
    const int MostInView = 60;

    /// <summary>The first of these that holds a batch is its layout, so that small batches get large cards.</summary>
    static readonly (int Holds, int Columns, float CardSize)[] Layouts =
        [(10, 5, 216), (12, 4, 216), (30, 6, 136), (40, 8, 136), (int.MaxValue, 10, 108)];

    readonly List<GachaDetailItem> cards = [];
    readonly Grid grid = new Grid(1) { Gap = Theme.WideGap, CentersRows = true }.At(Anchor.Center);
    readonly ScrollView scroll;

    public GachaGridView() => scroll = Add(new ScrollView(Ui.Stack(grid)) { Padding = Theme.ScreenMargin });

    public event Action<DBData.GoodsItem>? Revealed;

    /// <summary>Clears the table, and ends a reveal that would otherwise go on into the next batch's cards.</summary>
    public void SetReset()
    {
        StopRoutines();
        grid.Offset = default;
        scroll.ScrollToStart();
        foreach (var card in cards) card.SetActive(false);
    }

    /// <param name="isFastGacha">Drops the step between cards and the sound of ordinary ones.</param>
    public void SetItem(IReadOnlyList<DBData.GoodsItem> lines, bool isFastGacha)
    {
        SetReset();
        var layout = Layouts.First(layout => lines.Count <= layout.Holds);
        grid.Columns = layout.Columns;
        while (cards.Count < lines.Count) cards.Add(grid.Add(new GachaDetailItem()));
        foreach (var card in cards.Take(lines.Count))
        {
            card.SetActive(true);
            card.LayFaceDown(layout.CardSize);
        }

        StartRoutine(Reveal(lines, isFastGacha));
    }

    IEnumerator<Wait> Reveal(IReadOnlyList<DBData.GoodsItem> lines, bool isFast)
    {
        foreach (var (line, card) in lines.Zip(cards))
        {
            var style = RevealStyle.Of(line);
            card.Reveal(line);
            if (lines.Count > MostInView) scroll.Reveal(card);
            Revealed?.Invoke(line);
            Shake(style.ShakeSeconds, style.ShakeMagnitude);
            if (!isFast || style != RevealStyle.Ordinary) AudioManager.Instance.Play(style.Sound);
            if (style.Pause > 0) yield return Wait.Seconds(style.Pause);
            if (!isFast) yield return Wait.Seconds(StepSeconds);
        }
    }

    void Shake(float duration, float magnitude) => this.Tween(duration,
        _ => grid.Offset = new Vector2(RandUtil.Range(-1f, 1f), RandUtil.Range(-1f, 1f)) * magnitude,
        done: () => grid.Offset = default);
}
