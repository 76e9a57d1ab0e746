/*
 * Lets the player choose and confirm a region. ShowServerPannel starts from the stored one, the
 * tabs change chosenRegion, and OnServerConnect stores a new choice before it connects.
 */
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Core.Title;

public sealed partial class UICanvasTitle
{
    /// <summary>The region chosen on the server panel and not yet confirmed.</summary>
    string chosenRegion = "";

    public void ShowServerPannel()
    {
        loginPanel.SetActive(false);
        touchStartPanel.SetActive(false);
        storyButton.SetActive(false);
        chosenRegion = ServerRegion.Stored;
        serverSelectPannel.SetActive(true);
    }

    void OnServerConnect()
    {
        if (chosenRegion.Length == 0)
        {
            Notices.Refuse("select_serverPlz");
        }
        else if (chosenRegion == ServerRegion.Stored)
        {
            serverSelectPannel.SetActive(false);
            // An unchanged region keeps the login, so a signed-in player goes straight on.
            if (isLogin) NickNameCheck();
            else sceneTitle.ServerConnect();
        }
        else if (Notices.RequireNetwork())
        {
            isLogin = false;
            PrefsUtil.SetString(PrefKeys.Region, chosenRegion);
            // The identity is dropped with the old region, so the next Login finds no id and shows
            // the login panel.
            foreach (var key in (string[])[PrefKeys.LoginId, PrefKeys.LoginSite, PrefKeys.PushToken])
                PrefsUtil.SetString(key, "");
            serverSelectPannel.SetActive(false);
            sceneTitle.ServerConnect();
        }
    }
}
