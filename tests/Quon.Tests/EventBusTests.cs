/*
 * Pins down the order, isolation and lifetime of event handlers on the static EventBus. Tests
 * build bindings, directly or through Listen, raise a Ping, and compare the names gathered in
 * _calls or the errors logged by the app. The app is started for each test and told to expect the
 * one error that the failing handlers cause.
 */
namespace Quon.Tests;

public sealed class EventBusTests : IDisposable
{
    private readonly HeadlessApp _app = SdkApp.Start(null, "Error in event handler for Ping: broken");
    private readonly List<string> _calls = [];

    private readonly record struct Ping : IEvent;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Bindings_are_called_once_by_priority_then_in_order_of_registration()
    {
        var twice = Listen("low a", priority: 1);
        Listen("low b", priority: 1);
        Listen("high", priority: 5);
        // Listening again neither adds a second call nor moves the binding behind low b.
        twice.Listen();
        new Ping().Raise();
        Assert.Equal(["high", "low a", "low b"], _calls);
    }

    [Fact]
    public void A_handler_may_remove_a_later_binding_and_add_one_for_the_next_raise()
    {
        var removed = Listen("removed");
        // The higher priority makes this run before the binding it removes, so the removal must
        // take effect within the same raise. If it ran twice, a second added binding would raise
        // the listener count.
        new OneTimeEventBinding<Ping>(() =>
        {
            removed.UnListen();
            Listen("added");
        }, priority: 1).Listen();

        new Ping().Raise();
        Assert.Empty(_calls);
        new Ping().Raise();
        Assert.Equal(["added"], _calls);
        Assert.Equal(1, EventBus<Ping>.ListenerCount);
    }

    [Fact]
    public void A_failing_handler_stops_no_other_and_an_emptied_slot_is_skipped()
    {
        // Kept in a variable because Remove must be given an equal delegate, and a second lambda
        // with the same text would not be one.
        Action<Ping> fail = _ => throw new InvalidOperationException("broken");
        var binding = new EventBinding<Ping>(fail);
        binding.Add(() => _calls.Add("same binding"));
        binding.Listen();
        Listen("next");
        new Ping().Raise();
        binding.Remove(fail);
        new Ping().Raise();

        Assert.Equal(["same binding", "next", "same binding", "next"], _calls);
        Assert.Single(_app.Errors);
    }

    [Fact]
    public void A_one_time_binding_that_fails_is_silent_until_it_is_reset()
    {
        var binding = new OneTimeEventBinding<Ping>(_ => throw new InvalidOperationException("broken"));
        binding.Listen();
        new Ping().Raise();
        new Ping().Raise();
        Assert.Single(_app.Errors);

        // A failed call still uses the binding up; Reset alone arms it again, without another
        // Listen.
        binding.Reset();
        new Ping().Raise();
        Assert.Equal(2, _app.Errors.Count());
    }

    private EventBinding<Ping> Listen(string name, int priority = 0)
    {
        var binding = new EventBinding<Ping>(_ => _calls.Add(name), priority);
        binding.Listen();
        return binding;
    }
}
