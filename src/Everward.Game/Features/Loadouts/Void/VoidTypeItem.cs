/*
 * Draws one cell of the void grid and turns input on it into a claim callback or a message. The
 * constructor builds the widgets once, and its Live callback then derives everything they show
 * from the row field and the VoidRules answers. SetItemData only swaps that field, so the widgets
 * change when the callback next runs. ItemClick publishes the index of the same row, and the
 * nested Connector paints the lines.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Features.Loadouts.Void;

/// <summary>
/// One cell of the void grid: a node with its level and the lines to the next column, or nothing. A node that carries a
/// spirit shows it, and a claim button once the node is maxed.
/// </summary>
sealed class VoidTypeItem : CommandButton
{
    public const float Size = 150;

    static readonly SKColor LockedTint = new(77, 77, 77);

    readonly Image icon = Ui.IconTile(null, 96);
    readonly Label level = Ui.OverArt();
    readonly Image spirit = Ui.Icon(null, 64);
    readonly KitButton claim;
    readonly Connector lines = new();
    VoidInfo row = new();

    public VoidTypeItem(Func<int> selected, Action<VoidInfo> claimed)
    {
        // The lambda reads the field at the press, so it hands over the row set last, not the one
        // present at construction.
        claim = Ui.Free("void_claim", () => claimed(row)).Small().Sounding(null).Named("claim").CoolingFor(0.2f);
        Sound = null;
        Add(lines.Floating());
        Add(Ui.Lines(icon.At(Anchor.Center), level.Centered()).At(Anchor.Center));
        Add(spirit.Pinned(Anchor.TopRight, 0, 0));
        Add(claim.Pinned(Anchor.Bottom, 0, -4));
        this.Sized(Size, Size).Live(_ =>
        {
            var isBlank = row.code.Length == 0;
            Interactable = !isBlank;
            // A blank cell keeps its size in the grid: its children only turn transparent.
            foreach (var child in Children.OfType<Widget>()) child.Alpha = isBlank ? 0 : 1;
            // Blank cells carry an index too, so they are ruled out before it is compared with the
            // selected one.
            Skin = !isBlank && row.index == selected() ? BoxSkin.Highlight : null;
            var isOpen = VoidRules.IsOpen(row);
            icon.Picture = row.icon_path;
            icon.Tint = isOpen ? SKColors.White : LockedTint;
            level.Text = $"{VoidRules.LevelOf(row)}/{row.maxLv}";
            spirit.ActiveSelf = row.spirit.Length > 0;
            spirit.Picture = row.spirit.Length > 0 ? $"{row.spirit}_0" : null;
            claim.ActiveSelf = VoidRules.CanClaim(row);
            (lines.Connect, lines.IsArrived) = (row.connect, VoidRules.IsMaxed(row));
        });
    }

    public void SetItemData(VoidInfo info)
    {
        row = info;
        // Blank cells all have an empty code, so the index tells their names apart, as in blank7.
        Name = info.code.Length > 0 ? info.code : $"blank{info.index}";
    }

    public void ItemClick()
    {
        if (row.code.Length == 0) return;
        EventBus.Publish(Receive.Void, row.index);
    }

    /// <summary>The lines from this cell to the cells of the next column that it leads to.</summary>
    sealed class Connector : Widget
    {
        public string Connect { get; set; } = "";

        public bool IsArrived { get; set; }

        protected override void Paint(SKCanvas canvas, SKSize size)
        {
            // Any other value, the empty string included, draws no line.
            var (all, up, down, direct) = (Connect == "all", Connect == "up", Connect == "down", Connect == "direct");
            if (!(all || up || down || direct)) return;

            var color = IsArrived ? Theme.Teal : Theme.Raised;
            // Lines run from the centre to one and a half widths, beyond this widget's own bounds.
            // At 150 by 150 the start is (75, 75), and the upward line ends at (225, -75), the
            // centre of an adjoining cell one column on and one row up.
            var (x, y, far, rise) = (size.Width * 0.5f, size.Height * 0.5f, size.Width * 1.5f, size.Height);
            if (all || up) canvas.StrokeShape($"M{x} {y}L{far} {y - rise}", 8, color);
            if (all || direct) canvas.StrokeShape($"M{x} {y}L{far} {y}", 8, color);
            if (all || down) canvas.StrokeShape($"M{x} {y}L{far} {y + rise}", 8, color);
        }
    }
}
