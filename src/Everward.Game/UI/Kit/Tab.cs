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

    internal Tab(Phrase caption, string? icon, Axis axis, Func<bool> isSelected)
    {
        var onSide = axis == Axis.Vertical;
        (this.isSelected, chosen, resting) = (isSelected, new TabSkin(axis), onSide ? BoxSkin.Section : RestingOnTop);
        (Height, Grow, Padding, Cooldown) = (onSide ? 80 : 48, onSide ? 0 : 1, (14, 0), 0);
        Caption = Ui.Label(caption, Theme.Note with { Size = onSide ? 26 : 22 });
        Caption.Wraps = onSide;
        Add(Ui.Row(icon is null ? null : Ui.Icon(icon, onSide ? 58 : 34), Caption.With(label => label.MaxHeight = Height.Value))
            .Justified(onSide && icon is not null ? Align.Start : Align.Center));
    }

    public Label Caption { get; }

    /// <summary>The tab on show is chosen already: pressing it again does nothing, not even a click.</summary>
    protected override void Activate()
    {
        if (!isSelected()) base.Activate();
    }

    protected override void OnSync() =>
        Skin = isSelected() ? chosen : IsHovered ? resting with { Border = Theme.Muted } : resting;
}
