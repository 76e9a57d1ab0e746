using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Boxes;

/// <summary>One possible content of a box. A press that lasts asks for its name, and is then no tap.</summary>
sealed class SelectItem : ItemCell
{
    const float HoldSeconds = 0.3f;

    Routine? hold;
    bool wasHeld;

    /// <param name="naming">Hears the cell whose name is wanted, and none when the press ends.</param>
    public SelectItem(Action<SelectItem?> naming) : base(112, stretches: true)
    {
        this.Unless(() => wasHeld);
        Add(Ui.Icon("icon-check", 44).Pinned(Anchor.TopLeft, 2, 2).When(() => IsSelected));
        Pressed += () =>
        {
            wasHeld = false;
            hold = After(HoldSeconds, () =>
            {
                wasHeld = true;
                naming(this);
            });
        };
        Released += () =>
        {
            hold?.Kill();
            naming(null);
        };
    }

    public RandomItemInfo? Content { get; set; }
}
