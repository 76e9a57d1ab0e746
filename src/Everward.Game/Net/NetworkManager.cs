using Everward.Game.Core.App;
using Everward.Game.Core.Managers;

namespace Everward.Game.Net;

/// <summary>Owns the server client, which everything else reaches through <see cref="API"/>.</summary>
public sealed class NetworkManager : Singletons<NetworkManager>
{
    readonly NetworkBehaviour networkBehaviour = new();

    public static NetworkBehaviour API => Instance.networkBehaviour;

    public string currentServer { get; private set; } = "";

    /// <summary>
    /// Set while a request is in flight, to say that its delayed wait indicator is still wanted. Whoever closes the
    /// indicator clears it, so that no late one appears over what comes next.
    /// </summary>
    public bool IsDontTransfer { get; internal set; }

    /// <summary>Takes the base address from the settings. One address serves every region.</summary>
    public void SetServer()
    {
        currentServer = GameEnvironment.Current.Settings.ServerUrl;
        networkBehaviour.Init(currentServer);
    }

    protected override void OnCreate()
    {
        IsDontTransfer = false;
        Add(networkBehaviour);
        SetServer();
    }
}
