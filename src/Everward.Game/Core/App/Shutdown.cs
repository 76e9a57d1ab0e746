using Everward.Engine;
using Everward.Engine.Timing;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.UI.Main;

namespace Everward.Game.Core.App;

/// <summary>The orderly end of the program: pending saves, a last full sync, quit.</summary>
public static class Shutdown
{
    /// <summary>A server that does not answer must not keep the window open.</summary>
    public const float LongestWait = 5;

    const string Tag = "Tag_Shutdown";

    public static void SaveAndQuit()
    {
        var (app, routines) = (GameApp.Current, GameRuntime.Current.Routines);
        if (!SceneMoveManager.Instance.IsInGame || DataManager.Instance.isNetworkError)
        {
            app.Quit();
        }
        else if (!routines.IsRunning(Tag))
        {
            routines.After(LongestWait, app.Quit, Tag, lasting: true);
            routines.Run(Save(app.Quit), lasting: true);
        }
    }

    static IEnumerator<Wait> Save(Action done)
    {
        EventBus.Publish(AppEvent.Closing);
        UIControlManager.Instance.AllPopuClose();
        yield return Wait.While(() => DataManager.Instance.isNetworkConnect);
        NetworkManager.API.SaveSystem(_ => done(), "ExitApp");
    }
}
