using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Core.Services;

public static class OpenWebURLManager
{
    public static void OpenAppURL(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var page)) GameEnvironment.Current.Platform.Browser.Open(page);
    }

    /// <summary>Opens the community page of the player's region.</summary>
    public static void OpenCommunity()
    {
        var links = GameEnvironment.Current.Settings.Links;
        OpenAppURL(PrefsUtil.GetString(PrefKeys.Region) == "Korean" ? links.KoreanCommunity : links.GlobalCommunity);
    }
}
