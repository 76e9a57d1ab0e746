using System.Net;
using System.Net.Sockets;

namespace Everward.Game.Core;

public static partial class GameUtil
{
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
}
