using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>Shows a feature's widget alone in a full-screen page, as a window that hosts it in a tab would.</summary>
    public T Present<T>(T content) where T : Widget
    {
        using (Runtime.Enter())
        {
            Page? page = null;
            page = Ui.Page("menu_events", "icon-event", () => page?.Destroy(), content);
            Screen.Add(page);
        }

        Step(2);
        return content;
    }
}
