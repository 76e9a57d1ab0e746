using Everward.Game.Core.App;

namespace Everward.Game.Core;

public static class SystemUtil
{
    /// <summary>This device's id: the same on every call and after every restart, because a guest signs in with it.</summary>
    public static string GetUUID() => GameEnvironment.Current.Platform.Device.Id;
}
