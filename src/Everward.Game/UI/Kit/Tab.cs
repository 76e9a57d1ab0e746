using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>One tab of a <see cref="TabBar"/>.</summary>
public sealed class Tab : CommandButton
{
    static readonly BoxSkin RestingOnTop = new(Theme.Night, Theme.Night, 12, Theme.Raised, 2);

    readonly Func<bool> isSelected;
    readonly Skin chosen;
    readonly BoxSkin resting;
    readonly Column lines;

    internal Tab(Phrase caption, string? icon, Axis axis, Func<bool> isSelected)
    {
        var onSide = axis == Axis.Vertical;
        (this.isSelected, chosen, resting) = (isSelected, new TabSkin(axis), onSide ? BoxSkin.Section : RestingOnTop);
        (Height, Grow, Padding, Cooldown) = (onSide ? 80 : 48, onSide ? 0 : 1, (14, 0), 0);
        Caption = Ui.Label(caption, Theme.Note with { Size = onSide ? 26 : 22 });
        Caption.Wraps = onSide;
        lines = Ui.Column(Caption.With(label => label.MaxHeight = Height.Value));
        Add(Ui.Row(icon is null ? null : Ui.Icon(icon, onSide ? 58 : 34), lines)
            .Justified(onSide && icon is not null ? Align.Start : Align.Center));
    }

    public Label Caption { get; }

    /// <summary>The smaller second line under the caption, if the tab has one.</summary>
    public Label? Detail { get; private set; }

    /// <summary>
    /// Gives the tab a second line, such as what its item holds. The caption then keeps to one line, so that both fit.
    /// </summary>
    public Tab Detailed(Phrase detail, string? name = null)
    {
        Caption.Wraps = false;
        Detail = Ui.Label(detail, Theme.Note with { Size = 20, Color = Theme.Cream });
        if (name is not null) Detail.Named(name);
        lines.Add(Detail);
        return this;
    }

    /// <summary>Whether pressing the tab on show still clicks, as a few screens' tabs do; its guards are asked first.</summary>
    public bool ClicksWhenChosen { get; set; }

    /// <summary>
    /// Whether pressing the tab on show still asks its guards, so that a tab closed while it shows says why. It switches
    /// nothing and plays no click.
    /// </summary>
    public bool GuardsWhenChosen { get; set; }

    /// <summary>The tab on show is chosen already: pressing it again changes nothing, and unless told so plays nothing.</summary>
    protected override void Activate()
    {
        if (!isSelected()) base.Activate();
        else if (ClicksWhenChosen || GuardsWhenChosen)
        {
            if (!IsRefused() && ClicksWhenChosen) PlaySound();
        }
    }

    protected override void OnSync() =>
        Skin = isSelected() ? chosen : IsHovered ? resting with { Border = Theme.Muted } : resting;
}
