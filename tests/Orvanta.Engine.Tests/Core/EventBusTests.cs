/*
 * Checks that a handler unsubscribed while an event is being delivered is skipped in that same
 * delivery, though it was still registered when the delivery began. Both tests let one handler
 * remove another, fire through FireNow, and compare the names that the handlers recorded.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Engine.Tests.Core;

public sealed class EventBusTests
{
    private sealed class PingEventArgs : GameEventArgs
    {
        public override int Id => 1;
    }

    private sealed class PongEventArgs : GameEventArgs
    {
        public override int Id => 2;
    }

    [Fact]
    public void A_handler_removed_during_a_delivery_does_not_hear_it()
    {
        var events = new EventBus();
        var heard = new List<string>();
        EventHandler<GameEventArgs> second = (_, _) => heard.Add("second");
        // The remover is subscribed ahead of the handler it removes; in the other order "second"
        // would be heard once before its removal.
        events.Subscribe(1, (_, _) =>
        {
            heard.Add("first");
            events.Unsubscribe(1, second);
        });
        events.Subscribe(1, second);

        events.FireNow(null, new PingEventArgs());
        events.FireNow(null, new PingEventArgs());

        Assert.Equal(["first", "first"], heard);
    }

    [Fact]
    public void A_handler_removed_during_a_nested_delivery_does_not_hear_it()
    {
        var events = new EventBus();
        var heard = new List<string>();
        EventHandler<GameEventArgs> second = (_, _) => heard.Add("second");
        // Event 2 is fired from inside the handler of event 1, so the removal happens two
        // deliveries deep.
        events.Subscribe(1, (_, _) => events.FireNow(null, new PongEventArgs()));
        events.Subscribe(2, (_, _) =>
        {
            heard.Add("first");
            events.Unsubscribe(2, second);
        });
        events.Subscribe(2, second);

        events.FireNow(null, new PingEventArgs());

        Assert.Equal(["first"], heard);
    }
}
