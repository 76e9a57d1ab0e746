using Everward.Engine.Platform.Services;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.UI;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Core.Services;

/// <summary>
/// The game's side of the platform's services: Google sign-in, push messages, analytics and the offline reminder.
/// </summary>
public sealed class PlatformManager : Singletons<PlatformManager>
{
    /// <summary>The reminder's delay is stored in units of this many minutes.</summary>
    public const int ReminderUnitMinutes = 10;
    public const int DefaultReminderUnits = 144;

    readonly PlatformServices platform = GameEnvironment.Current.Platform;
    IAccountServices? accounts;

    static bool IsPushAllowed => PrefsUtil.GetBool(PrefKeys.PushAllowed, true);

    /// <summary>
    /// Wakes the account services, and tells the window whether it may go on in a corner when minimised. Until the services
    /// answer, and where there are none, calls to them do nothing.
    /// </summary>
    public void Connect()
    {
        UsePiPMode(PrefsUtil.GetBool(PrefKeys.PictureInPicture, false));
        Runtime.Tasks.Forget(AwaitServices());
    }

    public void UsePiPMode(bool allowed) => platform.PictureInPicture.UsePiPMode(allowed);

    public void ONNotification() => accounts?.SetPushEnabled(true);

    public void OffNotification() => accounts?.SetPushEnabled(false);

    public void SendToAnalytics(string eventName) => accounts?.LogEvent(eventName);

    /// <summary>Signs out of the provider; a provider that fails to do so must not stop the logout around it.</summary>
    public void SignOut()
    {
        try
        {
            accounts?.SignOut();
        }
        catch (Exception error)
        {
            Runtime.Log.LogInformation("Sign-out ended with {Error}", error.GetType().Name);
        }
    }

    /// <summary>The federated user id; null, after publishing <see cref="Receive.LoginFailCheck"/>, when there is none.</summary>
    public async Task<string?> SignInWithGoogle()
    {
        try
        {
            if (accounts is not null)
            {
                var identityToken = await accounts.SignInWithGoogle(GameEnvironment.Current.Settings.SignIn.GoogleWebClientId);
                EventBus.Publish(Receive.LoginCheck, true);
                return await accounts.SignInWithCredential(identityToken);
            }
        }
        catch (Exception error)
        {
            // Only the kind: a provider's message may quote the token.
            Runtime.Log.LogInformation("Google sign-in ended with {Error}", error.GetType().Name);
        }

        EventBus.Publish(Receive.LoginFailCheck);
        return null;
    }

    public void SendNotification(string title, string text, DateTimeOffset fireTime) =>
        platform.Notifications.Schedule(new Notification(title, text, fireTime));

    public void CancelAllNotifications() => platform.Notifications.CancelAll();

    /// <summary>Moves the reminder to collect the offline reward to the player's chosen delay from now.</summary>
    public void RescheduleOfflineReminder()
    {
        CancelAllNotifications();
        if (!IsPushAllowed) return;

        var minutes = PrefsUtil.GetInt(PrefKeys.ReminderDelay, DefaultReminderUnits) * ReminderUnitMinutes;
        SendNotification(
            Notices.Text("text_offline_pushMsg", GameUtil.ConvertToTimeString(minutes, isFull: true)),
            Notices.Text("text_offline_pushMsg2"),
            Runtime.Clock.Provider.GetUtcNow().AddMinutes(minutes));
    }

    protected override void OnUpdate()
    {
        if (platform.Notifications.TakeDue(Runtime.Clock.Provider.GetUtcNow()) is { } due)
            UIManager.Instance.ShowToast($"{due.Title} {due.Text}");
    }

    async Task AwaitServices()
    {
        if (!await platform.Accounts.Start()) return;
        accounts = platform.Accounts;
        accounts.SetPushEnabled(IsPushAllowed);
    }
}
