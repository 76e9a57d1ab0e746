namespace Everward.Engine.Platform.Services;

/// <summary>
/// Federated sign-in, push messages and analytics. A sign-in task is cancelled or faults when it does not succeed.
/// </summary>
public interface IAccountServices
{
    /// <summary>Checks the services' dependencies. Until this has answered true, nothing else may be called.</summary>
    Task<bool> Start();

    /// <summary>Lets the player pick a Google account and returns its identity token.</summary>
    Task<string> SignInWithGoogle(string webClientId);

    /// <summary>Exchanges an identity token for the federated user id.</summary>
    Task<string> SignInWithCredential(string identityToken);

    void SignOut();

    /// <summary>Registers for push messages, or deletes the device's push token.</summary>
    void SetPushEnabled(bool enabled);

    void LogEvent(string name);
}

/// <summary>The desktop has none of these services.</summary>
public sealed class NoAccountServices : IAccountServices
{
    public Task<bool> Start() => Task.FromResult(false);

    public Task<string> SignInWithGoogle(string webClientId) => Unavailable();

    public Task<string> SignInWithCredential(string identityToken) => Unavailable();

    public void SignOut() { }

    public void SetPushEnabled(bool enabled) { }

    public void LogEvent(string name) { }

    static Task<string> Unavailable() => Task.FromException<string>(new PlatformNotSupportedException());
}
