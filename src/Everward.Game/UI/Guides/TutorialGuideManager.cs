using Everward.Game.Core.Managers;

namespace Everward.Game.UI.Guides;

/// <summary>Knows by name which tutorial highlights are on, including those of panels that are yet to be built.</summary>
public sealed class TutorialGuideManager : Singletons<TutorialGuideManager>
{
    readonly HashSet<string> shown = [];

    public static bool IsShown(string menuName) => Instance.shown.Contains(menuName);

    public void UpdateTutorialGuideVisibility(string menuName, bool isVisible)
    {
        if (isVisible) shown.Add(menuName);
        else shown.Remove(menuName);
    }

    public void SetAllTutorialGuidesInvisible() => shown.Clear();
}
