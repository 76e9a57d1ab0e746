using System.Net;
using System.Net.Sockets;
using Everward.Engine;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    const string DefaultRegion = "Default";
    const double UpdateCheckDelay = 0.5;

    /// <summary>The rewarded-advertisement unit of the player's server region.</summary>
    public static string ADUNIT_ID => OfRegion(GameEnvironment.Current.Settings.AdUnits);

    /// <summary>The world chat channel of the player's server region.</summary>
    public static string CHATTINGUNIT_ID => OfRegion(GameEnvironment.Current.Settings.ChatChannels);

    /// <summary>Lets the app store update the game or, where it has nothing to offer, opens the game's store page.</summary>
    public static async Task CheckForUpdate()
    {
        var environment = GameEnvironment.Current;
        await GameRuntime.Current.Tasks.Delay(UpdateCheckDelay);
        if (await environment.Platform.Store.TryUpdate()) return;

        OpenWebURLManager.OpenAppURL(environment.Settings.Links.StorePage);
    }

    /// <summary>The machine's first IPv4 address, or empty. The look-up can block, so call it from another thread.</summary>
    public static string GetLocalIPAddress()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString() ?? "";
        }
        catch (SocketException)
        {
            return "";
        }
    }

    static string OfRegion(Dictionary<string, string> ids) =>
        ids.GetValueOrDefault(PrefsUtil.GetString(PrefKeys.Region) ?? "") ?? ids.GetValueOrDefault(DefaultRegion, "");
}
