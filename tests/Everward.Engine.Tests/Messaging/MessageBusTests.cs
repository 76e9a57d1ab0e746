/*
 * Checks the order and reach of message delivery with one publication, during which a handler
 * subscribes, publishes and destroys a node.
 */
using Everward.Engine.Scene;

namespace Everward.Engine.Tests.Messaging;

public sealed class MessageBusTests : RuntimeFixture
{
    [Fact]
    public void NestedMessagesFinishFirstAndOnlyLiveSubscribersOfTheExactTypeHear()
    {
        var doomed = Game.Root.Add(new Node());
        // Subscribed first, so it acts before the others are reached: the newcomer misses this
        // message, the nested string is delivered at once, and the destroyed node hears nothing.
        Game.Bus.Subscribe<int>(_ =>
        {
            Game.Bus.Subscribe<int>(_ => Trace.Add("latecomer"));
            Game.Bus.Publish("nested");
            doomed.Destroy();
        });
        doomed.Subscribe<int>(_ => Trace.Add("destroyed"));
        Game.Bus.Subscribe<int>(_ => Trace.Add("outer"));
        Game.Bus.Subscribe<object>(_ => Trace.Add("base type"));
        Game.Bus.Subscribe<string>(Trace.Add);

        Game.Bus.Publish(1);

        AssertTrace("nested", "outer");
    }
}
