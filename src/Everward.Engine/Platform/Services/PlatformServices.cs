namespace Everward.Engine.Platform.Services;

/// <summary>What the game asks of the machine it runs on. The defaults are the desktop's.</summary>
public sealed record PlatformServices(IDeviceIdentity Device, IReachability Network)
{
    public IBrowser Browser { get; init; } = new SystemBrowser();

    public INotifications Notifications { get; init; } = new LocalNotifications();

    public IAppStore Store { get; init; } = new NoAppStore();

    public IAccountServices Accounts { get; init; } = new NoAccountServices();

    public IWebView WebView { get; init; } = new NoWebView();

    public IBattery Battery { get; init; } = new SystemBattery();

    public IPictureInPicture PictureInPicture { get; init; } = new PictureInPicture();
}
