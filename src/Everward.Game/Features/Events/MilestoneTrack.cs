using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Features.Events;

/// <summary>A reward waiting at a number of points, and where the player stands with it.</summary>
public sealed record TrackNode(int Index, int Goal, string Kind, string Code, double Count);

/// <summary>
/// Rewards along a bar of points. A reached node glows until it is claimed, then shows its tick; one not yet reached lies
/// under a padlock. A tap on a node asks for its claim, which the owner makes.
/// </summary>
public sealed class MilestoneTrack : Widget
{
    // The colour that a reached node takes; the bars share it.
    static readonly SKColor Reached = new(0xFF5856D5);

    public MilestoneTrack(
        IReadOnlyList<TrackNode> nodes, Func<TrackNode, TrackBars> bars, Func<TrackNode, bool> isReached,
        Func<TrackNode, bool> isClaimed, Action<int> claim, float cellSize = 96)
    {
        var row = Ui.Row().Spaced(0);
        foreach (var node in nodes)
        {
            // A claim has no click: a refusal sounds its error and a claim the chime of what it brought.
            var cell = new ItemCell(cellSize).Sounding(null).Does(() => claim(node.Index)).Named($"milestone{node.Index}");
            cell.Set(node.Kind, node.Code);
            row.Add(HalfBar(() => bars(node).LowerShare).Grows());
            row.Add(Ui.Column(
                    cell.Live(item =>
                    {
                        item.Count = $"{node.Count}";
                        (item.IsLocked, item.IsChecked) = (!isReached(node), isReached(node) && isClaimed(node));
                    }).Badged(() => isReached(node) && !isClaimed(node)),
                    Ui.Note(Ui.Raw(node.Goal.ToString(CultureInfo.InvariantCulture))).Centered())
                .Spaced(4).Wide(cellSize));
            row.Add(HalfBar(() => bars(node).UpperShare).Grows());
        }
        Add(row);
    }

    static Bar HalfBar(Func<double> share) =>
        new Bar(Reached, 14) { FullColor = Reached, MinWidth = 0 }.Live(bar => bar.Value = (float)share());
}
