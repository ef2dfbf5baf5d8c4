/*
 * Checks how a waiting queue hands out its places, moves the others up when someone leaves, and
 * reports whether a place is free. RecordingQueue supplies three places and keeps each position
 * update in order, so a case can compare both who was told to move and where to.
 */
using System.Numerics;
using Menagerie.Economy;
using Menagerie.Platform;

namespace Menagerie.Tests.Economy;

public sealed class WaitingQueueTests : IDisposable
{
    private static readonly Vector3 A = new(0f, 0f, 0f);
    private static readonly Vector3 B = new(0f, 0f, 1f);
    private static readonly Vector3 C = new(0f, 0f, 2f);

    private readonly World world = new();
    private readonly RecordingQueue queue;

    public WaitingQueueTests()
    {
        queue = world.CreateObject("Queue").AddComponent<RecordingQueue>();
        queue.Positions(A, B, C);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    /// <summary>
    /// Arrivals beyond the third are not refused: the fourth and fifth also get C. An arrival is
    /// reported through OnQueuePositionUpdate as well as through the out parameter.
    /// </summary>
    [Fact]
    public void Arrivals_take_the_places_in_order_and_the_surplus_shares_the_last_one()
    {
        var places = new List<Vector3>();
        foreach (var customer in new[] { "1", "2", "3", "4", "5" })
        {
            queue.GetWaitingPosition(customer, out var place);
            places.Add(place);
        }

        Assert.Equal([A, B, C, C, C], places);
        Assert.Equal([("1", A), ("2", B), ("3", C), ("4", C), ("5", C)], queue.Updates);
        Assert.False(queue.HasFreeWaitingPosition);
    }

    /// <summary>
    /// Moves are written as item:place, in the order reported. With five waiting and "1" leaving, 2
    /// to 5 take indexes 0 to 3; index 3 is past the last place and becomes C, so 5 is reported
    /// although it stays at C. Those ahead of the leaver are not reported, and a leaver at the end
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3, "1", "2:A 3:B")]
    [InlineData(5, "1", "2:A 3:B 4:C 5:C")]
    [InlineData(3, "2", "3:B")]
    [InlineData(3, "3", "")]
    [InlineData(1, "1", "")]
    public void A_leaver_moves_everybody_behind_it_up_one_place(int waiting, string leaver, string moves)
    {
        for (var i = 1; i <= waiting; i++)
        {
            queue.GetWaitingPosition(i.ToString(System.Globalization.CultureInfo.InvariantCulture), out _);
        }

        // Arrivals were recorded too, so they are cleared to leave only the moves caused by the
        // departure.
        queue.Updates.Clear();

        queue.LeaveWaitingPosition(leaver);

        Assert.Equal(moves, string.Join(" ", queue.Updates.Select(u => $"{u.Item}:{Name(u.Position)}")));
        Assert.DoesNotContain(leaver, queue.waitingItems);
        Assert.Equal(waiting - 1, queue.waitingItems.Count);
    }

    /// <summary>
    /// With three places, two waiting still leave one free and the third takes it.
    /// </summary>
    [Fact]
    public void A_place_is_free_while_there_are_fewer_waiting_than_places()
    {
        Assert.True(queue.HasFreeWaitingPosition);
        queue.GetWaitingPosition("1", out _);
        queue.GetWaitingPosition("2", out _);
        Assert.True(queue.HasFreeWaitingPosition);
        queue.GetWaitingPosition("3", out _);
        Assert.False(queue.HasFreeWaitingPosition);
    }

    /// <summary>
    /// Turns a place into its letter for the expected text; whatever is neither A nor B reads as C.
    /// </summary>
    private static string Name(Vector3 position) => position == A ? "A" : position == B ? "B" : "C";

    private sealed class RecordingQueue : WaitingQueue<string>
    {
        public List<(string Item, Vector3 Position)> Updates { get; } = [];

        public void Positions(params Vector3[] positions)
        {
            foreach (var position in positions)
            {
                AddQueuePosition(position);
            }
        }

        /// <summary>
        /// Called by the base queue for arrivals and for moves alike; it only records.
        /// </summary>
        public override void OnQueuePositionUpdate(string item, Vector3 newPosition) => Updates.Add((item, newPosition));
    }
}
