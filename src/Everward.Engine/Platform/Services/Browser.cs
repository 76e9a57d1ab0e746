using SDL;

namespace Everward.Engine.Platform.Services;

public interface IBrowser
{
    /// <summary>Shows a web page, or with "mailto:" a new letter, outside the game. False when it could not be opened.</summary>
    bool Open(Uri page);
}

public sealed class SystemBrowser : IBrowser
{
    public bool Open(Uri page) => page.Scheme is "http" or "https" or "mailto" && SDL3.SDL_OpenURL(page.AbsoluteUri);
}
