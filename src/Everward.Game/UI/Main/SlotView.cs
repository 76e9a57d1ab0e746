using Everward.Engine.Widgets;

namespace Everward.Game.UI.Main;

/// <summary>Holds the widget that a feature supplies for a slot, from the first time that the slot is active.</summary>
public sealed class SlotView(MainSlot slot) : Widget
{
    public Widget? Content { get; private set; }

    protected override void OnCreate()
    {
        Name = slot.ToString();
        Content = UIControlManager.Instance.Features.Build(slot);
        AddRange(Content);
    }
}
