using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Equipment.Workshop;

/// <summary>
/// A tab of a gear's detail screen: shown only while it is offered for the item, and, when it has a rule of its own,
/// refused with the grade's reason while that rule says no.
/// </summary>
public sealed record GearTab(string Caption, Widget Page, Func<bool> IsOffered, Func<bool>? IsAllowed = null)
{
    public bool Allows() => IsAllowed?.Invoke() ?? true;

    /// <summary>The bar of the tabs, which saves pending work as it turns. Past the first, a tab wants the item owned.</summary>
    public static TabBar Bar(GearWorkshop workshop, IReadOnlyList<GearTab> tabs, Func<Gear> shown)
    {
        var bar = Ui.Tabs(_ => workshop.PendingSave.Flush(), tabs.Select(tab => (Phrase)tab.Caption));
        foreach (var (index, tab) in tabs.Index().Skip(1))
        {
            var button = bar[index].Requires(() => shown().Owned.Use, "equip_none");
            if (tab.IsAllowed is { } isAllowed) button.Requires(isAllowed, "equip_dismisgrade");
            button.When(tab.IsOffered);
        }

        return bar;
    }
}
