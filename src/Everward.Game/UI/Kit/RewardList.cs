/*
 * Shows reward lines in a grid that reuses its cells: Set fills the existing ones in order, adds
 * more only when they run out, and hides the rest.
 */
using Everward.Engine.Widgets;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>Reward lines as item cells, in centred rows.</summary>
public sealed class RewardList : Grid
{
    readonly List<ItemCell> cells = [];
    readonly float cellSize;

    public RewardList(int columns = 6, float cellSize = ItemCell.DefaultSize) : base(columns) =>
        (this.cellSize, Gap, CentersRows, AlignX, AlignY) = (cellSize, Theme.Gap, true, Align.Center, Align.Center);

    /// <summary>
    /// Builds a new list on each read, so a result that is held does not follow a later Set.
    /// </summary>
    public IReadOnlyList<ItemCell> Cells => cells.FindAll(cell => cell.ActiveSelf);

    public RewardList Set(params IEnumerable<DBData.GoodsItem> lines)
    {
        var used = 0;
        foreach (var line in lines)
        {
            // The name comes from the cell's position, so the third cell stays "reward2" through
            // later calls.
            if (used == cells.Count) cells.Add(Add(new ItemCell(cellSize).Named($"reward{used}")));
            cells[used++].Set(line).SetActive(true);
        }
        foreach (var spare in cells.Skip(used)) spare.SetActive(false);
        return this;
    }
}
