/*
 * Pins down call order, removal and re-entrancy for signals. Callbacks append to one shared list,
 * and each test compares that list with the exact sequence expected, so a missing, extra or
 * reordered call fails it. xUnit builds a new instance per test, so the list starts empty.
 */
using Menagerie.Platform.Events;

namespace Menagerie.Platform.Tests.Events;

public sealed class SignalTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Subscribers_run_in_subscription_order()
    {
        var signal = new Signal<int>();
        signal.Subscribe(v => calls.Add($"a{v}"));
        signal.Subscribe(v => calls.Add($"b{v}"));

        signal.Raise(7);

        Assert.Equal(["a7", "b7"], calls);
    }

    [Fact]
    public void Unsubscribing_with_a_new_callback_for_the_same_target_and_method_removes_the_most_recent_registration()
    {
        var signal = new Signal();
        var first = new Listener("first", calls);
        var second = new Listener("second", calls);
        signal.Subscribe(first.Hear);
        signal.Subscribe(second.Hear);
        signal.Subscribe(first.Hear);

        // Delegates compare by target and method, so this new Action matches. Dropping the last of
        // first, second, first leaves first, second; dropping the earliest would log second,
        // first.
        Assert.True(signal.Unsubscribe(new Action(first.Hear)));
        signal.Raise();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Unsubscribing_another_target_or_an_unknown_callback_removes_nothing()
    {
        var signal = new Signal();
        var listener = new Listener("l", calls);
        signal.Subscribe(listener.Hear);

        // Same method but another Listener instance, so the targets differ.
        Assert.False(signal.Unsubscribe(new Listener("other", calls).Hear));
        signal.Raise();

        Assert.Equal(["l"], calls);
    }

    [Fact]
    public void A_subscriber_added_during_a_raise_is_called_from_the_next_raise_on()
    {
        var signal = new Signal();
        signal.Subscribe(() =>
        {
            calls.Add("outer");
            signal.Subscribe(() => calls.Add("late"));
        });

        signal.Raise();
        Assert.Equal(["outer"], calls);

        signal.Raise();
        // The second raise also adds another "late", which again has to wait.
        Assert.Equal(["outer", "outer", "late"], calls);
    }

    private sealed class Listener(string name, List<string> calls)
    {
        public void Hear() => calls.Add(name);
    }
}
