using System.Net;
using System.Net.Sockets;

namespace Everward.Engine.Platform.Services;

public interface IReachability
{
    bool IsReachable { get; }
}

/// <summary>Only the game's own server matters: a local one is reachable with no internet at all.</summary>
public sealed class ServerReachability(Uri server) : IReachability
{
    public bool IsReachable
    {
        get
        {
            if (server.IsLoopback || server.HostNameType != UriHostNameType.Dns) return true;
            try
            {
                return Dns.GetHostAddresses(server.IdnHost).Length > 0;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}
