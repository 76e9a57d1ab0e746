using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>Tabs along the top or down the side. A tab is a command button, so it can be guarded and badged.</summary>
public sealed class TabBar : Widget
{
    readonly List<Tab> tabs = [];
    readonly List<Widget> pages = [];
    readonly Dictionary<Widget, Func<Widget>> pending = [];
    readonly Flow strip;
    readonly Axis axis;

    public TabBar(Axis axis, Action<int>? changed = null)
    {
        (this.axis, Changed) = (axis, changed);
        strip = Add<Flow>(axis == Axis.Horizontal ? new Row { Gap = Theme.SmallGap } : new Column { Gap = Theme.Gap });
    }

    /// <summary>Raised after the pages have been switched.</summary>
    public event Action<int>? Changed;

    public int Selected { get; private set; }

    public IReadOnlyList<Tab> Tabs => tabs;

    public Tab this[int index] => tabs[index];

    public Tab AddTab(Phrase caption, string? icon = null)
    {
        var index = tabs.Count;
        tabs.Add(strip.Add(new Tab(caption, icon, axis, () => Selected == index).Named(caption.Key ?? $"tab{index}")));
        return tabs[index].Does(() =>
        {
            if (Selected != index) Select(index);
        });
    }

    /// <summary>A stack of one page for each tab, of which only the chosen one is active.</summary>
    public Widget Pages(params IEnumerable<Widget> contents)
    {
        pages.AddRange(contents);
        ShowPage();
        return new Widget(pages).Grows();
    }

    /// <summary>
    /// Like <see cref="Pages"/>, but each page is made when its tab is first chosen, for pages that cost a screen's first
    /// opening more than they are worth before anyone looks at them.
    /// </summary>
    public Widget PagesOnDemand(params IEnumerable<Func<Widget>> makers)
    {
        foreach (var make in makers)
        {
            var page = new Widget();
            pending[page] = make;
            pages.Add(page);
        }

        return Pages();
    }

    public void Select(int index, bool notify = true)
    {
        Selected = index;
        ShowPage();
        if (notify) Changed?.Invoke(index);
    }

    // The old page goes first, so that it has saved before the new one reads.
    void ShowPage()
    {
        foreach (var page in pages.Where((_, index) => index != Selected)) page.SetActive(false);
        if (pages.ElementAtOrDefault(Selected) is not { } shown) return;
        if (pending.Remove(shown, out var make)) shown.Add(make());
        shown.SetActive(true);
    }
}
