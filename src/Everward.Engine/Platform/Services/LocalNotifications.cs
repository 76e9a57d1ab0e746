namespace Everward.Engine.Platform.Services;

public sealed record Notification(string Title, string Text, DateTimeOffset At);

public interface INotifications
{
    void Schedule(Notification notification);

    void CancelAll();

    /// <summary>Removes and returns a notification whose time has come, if the game has to show it itself.</summary>
    Notification? TakeDue(DateTimeOffset now);
}

/// <summary>Notifications that last as long as the program runs.</summary>
public sealed class LocalNotifications : INotifications
{
    readonly List<Notification> scheduled = [];

    public void Schedule(Notification notification) => scheduled.Add(notification);

    public void CancelAll() => scheduled.Clear();

    public Notification? TakeDue(DateTimeOffset now)
    {
        foreach (var notification in scheduled)
        {
            if (notification.At > now) continue;
            scheduled.Remove(notification);
            return notification;
        }

        return null;
    }
}
