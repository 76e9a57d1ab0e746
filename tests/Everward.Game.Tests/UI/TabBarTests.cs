/*
 * Checks that a tab bar with pages on demand calls a page's builder at the first choice of its
 * tab, keeps the page for later choices and shows only the chosen one.
 */
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Tests.UI;

public sealed class TabBarTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_page_on_demand_is_made_once_when_its_tab_is_first_chosen_and_shown_only_then()
    {
        var made = new List<int>();
        var tabs = new TabBar(Axis.Horizontal);
        foreach (var name in new[] { "first", "second", "third" }) tabs.AddTab(name);
        var pages = tabs.PagesOnDemand(Enumerable.Range(0, 3).Select(i => (Func<Widget>)(() =>
        {
            made.Add(i);
            return new Label($"page {i}");
        })));
        game.Screen.Add(Ui.Column(tabs, pages).At(Anchor.Center));
        game.Step();
        Assert.Equal([0], made);

        // Going away from the third tab and back would build its page twice if pages were not
        // kept.
        tabs.Select(2);
        tabs.Select(0);
        tabs.Select(2);
        game.Step();

        Assert.Equal([0, 2], made);
        Assert.Contains("page 2", game.Screen.Texts());
        Assert.DoesNotContain("page 0", game.Screen.Texts());
    }
}
