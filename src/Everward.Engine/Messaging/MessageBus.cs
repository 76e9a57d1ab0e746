namespace Everward.Engine.Messaging;

/// <summary>
/// Delivers messages at once, in subscription order, to the subscribers of their exact type. Handlers may publish and
/// subscribe; a subscriber added during a delivery hears the next message.
/// </summary>
public sealed class MessageBus(Action<Exception> report)
{
    readonly Dictionary<Type, object> channels = [];

    public void Publish<T>(T message)
    {
        if (!channels.TryGetValue(typeof(T), out var channel))
            return;

        foreach (var subscription in ((Channel<T>)channel).Subscriptions)
        {
            try
            {
                subscription.Handler?.Invoke(message);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }

    public IDisposable Subscribe<T>(Action<T> handler)
    {
        if (!channels.TryGetValue(typeof(T), out var found))
            channels[typeof(T)] = found = new Channel<T>();

        var channel = (Channel<T>)found;
        var subscription = new Subscription<T>(channel, handler);
        channel.Subscriptions = [.. channel.Subscriptions, subscription];
        return subscription;
    }

    // The array is replaced, never changed, so that a delivery keeps the one it began with.
    sealed class Channel<T>
    {
        public Subscription<T>[] Subscriptions { get; set; } = [];
    }

    sealed class Subscription<T>(Channel<T> channel, Action<T> handler) : IDisposable
    {
        public Action<T>? Handler { get; private set; } = handler;

        public void Dispose()
        {
            Handler = null;
            channel.Subscriptions = Array.FindAll(channel.Subscriptions, other => other != this);
        }
    }
}
