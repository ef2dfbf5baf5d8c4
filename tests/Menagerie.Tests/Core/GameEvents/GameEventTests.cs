/*
 * Checks how GameEvent delivers a payload and how a run-once event is used up, through a small
 * subclass whose run-once flag each test picks. Listeners append to a list, so the list shows
 * which raises got through.
 */
using Menagerie.Core.GameEvents;

namespace Menagerie.Tests.Core.GameEvents;

public sealed class GameEventTests
{
    [Theory]
    [InlineData(false, new[] { 1, 2, 3 })]
    [InlineData(true, new[] { 1 })]
    public void An_event_passes_its_payload_and_a_run_once_event_only_the_first(bool runOnce, int[] heard)
    {
        var scored = new ScoreEvent(runOnce);
        var received = new List<int>();
        scored.RegisterListener(received.Add);

        scored.Raise(1);
        scored.Raise(2);
        scored.Raise(3);

        Assert.Equal(heard, received);
    }

    [Fact]
    public void Clearing_drops_the_listeners_and_the_activation()
    {
        var scored = new ScoreEvent(runOnce: true);
        var received = new List<int>();
        scored.RegisterListener(received.Add);
        scored.Raise(1);

        scored.Clear();
        Assert.False(scored.isActive);
        Assert.False(scored.hasListener);
        // With the listeners gone nobody hears this raise, yet it uses up the run-once event
        // again. The listener registered afterwards therefore misses 3, and only the 1 from before
        // Clear remains.
        scored.Raise(2);
        scored.RegisterListener(received.Add);
        scored.Raise(3);

        Assert.Equal([1], received);
    }

    private sealed class ScoreEvent(bool runOnce) : GameEvent<int>
    {
        public override bool runOnce { get; } = runOnce;
    }
}
