using Everward.Game.Core.Managers;

namespace Everward.Game.UI.Guides;

/// <summary>
/// Knows by name which tutorial highlights are switched on, and which highlights hang in the interface under each name.
/// A name stays on although nothing is registered under it yet, so that a panel which is built later still lights up.
/// </summary>
public sealed class TutorialGuideManager : Singletons<TutorialGuideManager>
{
    readonly HashSet<string> shown = [];
    readonly Dictionary<string, List<TutorialGuide>> menuTutorialGuides = [];

    public static bool IsShown(string menuName) => Instance.shown.Contains(menuName);

    public void UpdateTutorialGuideVisibility(string menuName, bool isVisible)
    {
        if (isVisible) shown.Add(menuName);
        else shown.Remove(menuName);
    }

    public void SetAllTutorialGuidesInvisible() => shown.Clear();

    /// <summary>The same highlight may be listed twice; it still shows once.</summary>
    public void RegisterTutorialGuide(string menuName, TutorialGuide guide)
    {
        if (!menuTutorialGuides.TryGetValue(menuName, out var guides)) menuTutorialGuides[menuName] = guides = [];
        guides.Add(guide);
    }

    public void UnregisterTutorialGuide(string menuName, TutorialGuide guide)
    {
        if (menuTutorialGuides.TryGetValue(menuName, out var guides)) guides.Remove(guide);
    }

    /// <summary>Whether a highlight registered under the name is lit; false for a name that nothing registered.</summary>
    public bool AreTutorialGuidesActive(string menuName) =>
        menuTutorialGuides.TryGetValue(menuName, out var guides) && guides.Exists(guide => guide.IsLit);

    /// <summary>Whether a highlight is lit under a longer name that contains the keyword, such as a step inside a menu.</summary>
    public bool AreAnyTutorialGuidesActiveWithKeyword(string keyword) =>
        menuTutorialGuides.Any(pair => pair.Key != keyword && pair.Key.Contains(keyword, StringComparison.Ordinal)
            && pair.Value.Exists(guide => guide.IsLit));
}
