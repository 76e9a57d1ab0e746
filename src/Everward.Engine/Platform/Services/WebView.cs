namespace Everward.Engine.Platform.Services;

/// <summary>
/// A full-screen browser inside the game, which reports the pages it reaches. Each showing starts without cookies.
/// </summary>
public interface IWebView
{
    /// <param name="pageLoaded">Called on the main thread with the address of every loaded page.</param>
    /// <returns>False when the platform cannot show one.</returns>
    bool Show(Uri page, string title, Action<string> pageLoaded);

    void Close();
}

/// <summary>The system browser cannot report back, so the desktop has no web view.</summary>
public sealed class NoWebView : IWebView
{
    public bool Show(Uri page, string title, Action<string> pageLoaded) => false;

    public void Close() { }
}
