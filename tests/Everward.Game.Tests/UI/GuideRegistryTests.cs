/*
 * Checks how the guide manager switches highlights on and off by name. Host builds a widget that
 * carries a named guide, and the tests then call the shared TutorialGuideManager and look at the
 * guide or at the manager's answers. A name can be switched on before its widget exists, and it
 * stops counting as active when that widget is destroyed.
 */
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Guides;

namespace Everward.Game.Tests.UI;

public sealed class GuideRegistryTests : IDisposable
{
    readonly GameDriver game = new();
    readonly UIBase screen;

    public GuideRegistryTests() => screen = game.Screen.Add(new UIBase());

    public void Dispose() => game.Dispose();

    static TutorialGuideManager Guides => TutorialGuideManager.Instance;

    TutorialGuide Host(string name)
    {
        var button = screen.Add(new Widget().Guided(name));
        game.Step(1);
        // Single throws unless the widget has exactly one guide as a child, so a guide added twice
        // would fail here.
        return button.Children.OfType<TutorialGuide>().Single();
    }

    [Fact]
    public void A_name_lights_its_highlights_and_a_keyword_only_longer_names()
    {
        var menu = Host("TutorialGuideMenu");
        Host("TutorialGuideMenuQuest");

        Guides.UpdateTutorialGuideVisibility("TutorialGuideMenu", true);
        Assert.True(menu.IsLit);
        Assert.True(Guides.AreTutorialGuidesActive("TutorialGuideMenu"));
        // The keyword search passes over the name that equals the keyword. It turns true below,
        // once the longer TutorialGuideMenuQuest is lit.
        Assert.False(Guides.AreAnyTutorialGuidesActiveWithKeyword("TutorialGuideMenu"));

        Guides.UpdateTutorialGuideVisibility("TutorialGuideMenuQuest", true);
        Assert.True(Guides.AreAnyTutorialGuidesActiveWithKeyword("TutorialGuideMenu"));

        Guides.SetAllTutorialGuidesInvisible();
        Assert.False(menu.IsLit || Guides.AreAnyTutorialGuidesActiveWithKeyword("TutorialGuideMenu"));
    }

    [Fact]
    public void An_unknown_name_changes_nothing_and_a_highlight_listed_twice_is_one()
    {
        Guides.UpdateTutorialGuideVisibility("TutorialGuideNowhere", true);
        Assert.False(Guides.AreTutorialGuidesActive("TutorialGuideNowhere"));

        var guide = Host("TutorialGuideStat");
        // Host has already registered this guide, so this is the second entry of the same object
        // under the same name.
        Guides.RegisterTutorialGuide("TutorialGuideStat", guide);
        Guides.UpdateTutorialGuideVisibility("TutorialGuideStat", true);
        Assert.Single(screen.ShownTree().OfType<TutorialGuide>());

        Guides.UpdateTutorialGuideVisibility("TutorialGuideStat", false);
        Assert.False(Guides.AreTutorialGuidesActive("TutorialGuideStat"));
    }

    [Fact]
    public void A_highlight_of_a_panel_built_later_lights_at_once_and_leaves_with_it()
    {
        // No guide has this name yet, so the manager must remember the request until Host builds
        // one.
        Guides.UpdateTutorialGuideVisibility("TutorialGuideAuto", true);
        var guide = Host("TutorialGuideAuto");
        Assert.True(Guides.AreTutorialGuidesActive("TutorialGuideAuto"));

        // Destroying the parent takes the guide along, and the name must no longer count as active
        // although nobody switched it off.
        guide.ParentWidget!.Destroy();
        Assert.False(Guides.AreTutorialGuidesActive("TutorialGuideAuto"));
    }
}
