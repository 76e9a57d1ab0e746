using Everward.Game.Core.App;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Title;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;

namespace Everward.Game.Core.Services;

public static class OpenWebURLManager
{
    /// <summary>
    /// Opens a web address in the system's browser. The player is told when there is none or it cannot be opened.
    /// </summary>
    public static void OpenAppURL(string url)
    {
        var isWebPage = Uri.TryCreate(url, UriKind.Absolute, out var page) && page.Scheme is "http" or "https";
        if (!isWebPage || !GameEnvironment.Current.Platform.Browser.Open(page!))
            UIManager.Instance.ShowToast(Notices.Text("link_unavailable"));
    }

    /// <summary>Starts a letter in the system's mail program. The player is told when there is none or no address.</summary>
    public static void OpenMail(string address, string subject, string body)
    {
        var isAddress = address.Length > 0 && address.Contains('@', StringComparison.Ordinal);
        var letter = $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        if (!isAddress || !Uri.TryCreate(letter, UriKind.Absolute, out var mail) || !GameEnvironment.Current.Platform.Browser.Open(mail))
            UIManager.Instance.ShowToast(Notices.Text("link_unavailable"));
    }

    /// <summary>Opens the community page of the player's region.</summary>
    public static void OpenCommunity()
    {
        var links = GameEnvironment.Current.Settings.Links;
        OpenAppURL(ServerRegion.Stored == ServerRegion.Korean ? links.KoreanCommunity : links.GlobalCommunity);
    }

    /// <summary>
    /// The main screen's community button. The build that the server names as under review opens an invitation of its
    /// own, silently; any other build opens its region's page with a click.
    /// </summary>
    public static void ShowCafeWebView()
    {
        var settings = GameEnvironment.Current.Settings;
        if (DataManager.Instance.test_Version == settings.AppVersion)
        {
            OpenAppURL(settings.Links.ReviewCommunity);
            return;
        }

        OpenCommunity();
        AudioManager.Instance.Play(Sfx.Click);
    }
}
