using Everward.Engine;
using Everward.Engine.Scene;

namespace Everward.Game.Core.Messages;

/// <summary>
/// The game's messages: an event (<see cref="NotifyInfo"/>, <see cref="Receive"/> or the loading bar's) and a payload.
/// The payload's exact types choose the channel, so the same event with another payload is not heard.
/// </summary>
public static class EventBus
{
    public static void Publish<TEvent>(TEvent what) where TEvent : struct, Enum => Send(what, default(ValueTuple));

    public static void Publish<TEvent, T>(TEvent what, T value) where TEvent : struct, Enum => Send(what, value);

    public static void Publish<TEvent, T1, T2>(TEvent what, T1 value1, T2 value2) where TEvent : struct, Enum =>
        Send(what, (value1, value2));

    public static void Publish<TEvent, T1, T2, T3>(TEvent what, T1 value1, T2 value2, T3 value3) where TEvent : struct, Enum =>
        Send(what, (value1, value2, value3));

    public static void Publish<TEvent, T1, T2, T3, T4>(TEvent what, T1 value1, T2 value2, T3 value3, T4 value4)
        where TEvent : struct, Enum => Send(what, (value1, value2, value3, value4));

    /// <summary>Hears an event, shown or hidden, until the node is destroyed.</summary>
    public static void On<TEvent>(this Node node, TEvent what, Action handler) where TEvent : struct, Enum =>
        node.On(what, (ValueTuple _) => handler());

    /// <summary>Hears an event with a payload: <c>this.On(NotifyInfo.Equip, (string kind) => ...)</c>.</summary>
    public static void On<TEvent, T>(this Node node, TEvent what, Action<T> handler) where TEvent : struct, Enum =>
        node.Subscribe<Message<TEvent, T>>(message =>
        {
            if (EqualityComparer<TEvent>.Default.Equals(message.Event, what))
                handler(message.Payload);
        });

    public static void On<TEvent, T1, T2>(this Node node, TEvent what, Action<T1, T2> handler) where TEvent : struct, Enum =>
        node.On(what, ((T1, T2) values) => handler(values.Item1, values.Item2));

    public static void On<TEvent, T1, T2, T3>(this Node node, TEvent what, Action<T1, T2, T3> handler)
        where TEvent : struct, Enum => node.On(what, ((T1, T2, T3) values) => handler(values.Item1, values.Item2, values.Item3));

    public static void On<TEvent, T1, T2, T3, T4>(this Node node, TEvent what, Action<T1, T2, T3, T4> handler)
        where TEvent : struct, Enum =>
        node.On(what, ((T1, T2, T3, T4) values) => handler(values.Item1, values.Item2, values.Item3, values.Item4));

    /// <summary>Hears an event only while the node is shown, as most screens do: a hidden screen reads the records when it opens.</summary>
    public static void OnWhileShown<TEvent>(this Node node, TEvent what, Action handler) where TEvent : struct, Enum =>
        node.On(what, () =>
        {
            if (node.IsActive)
                handler();
        });

    public static void OnWhileShown<TEvent, T>(this Node node, TEvent what, Action<T> handler) where TEvent : struct, Enum =>
        node.On(what, (T value) =>
        {
            if (node.IsActive)
                handler(value);
        });

    public static void OnWhileShown<TEvent, T1, T2>(this Node node, TEvent what, Action<T1, T2> handler) where TEvent : struct, Enum =>
        node.On(what, (T1 value1, T2 value2) =>
        {
            if (node.IsActive)
                handler(value1, value2);
        });

    static void Send<TEvent, T>(TEvent what, T payload) => GameRuntime.Current.Bus.Publish(new Message<TEvent, T>(what, payload));

    readonly record struct Message<TEvent, T>(TEvent Event, T Payload);
}
