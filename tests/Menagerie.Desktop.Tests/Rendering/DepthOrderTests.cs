/*
 * Checks that DepthOrder sorts its items farthest first, keeps the order of adding for equal
 * distances, and can be cleared and filled again. Sorted items are read back by index, from 0 to
 * Count - 1.
 */
using Menagerie.Desktop.Rendering;

namespace Menagerie.Desktop.Tests.Rendering;

public sealed class DepthOrderTests
{
    [Fact]
    public void See_through_things_sort_farthest_first_and_equal_distances_keep_their_order()
    {
        // Enough entries that the sort partitions them, where an unstable sort would swap equals.
        var added = Enumerable.Range(0, 60).Select(i => (Name: $"item {i}", Distance: (float)((i * 7) % 5))).ToArray();
        var order = new DepthOrder<string>();
        foreach (var (name, distance) in added)
        {
            order.Add(name, distance);
        }

        order.SortFarthestFirst();

        // OrderByDescending is a stable sort, so it gives the right order for the twelve items
        // that share each of the five distances.
        var expected = added.OrderByDescending(a => a.Distance).Select(a => a.Name);
        Assert.Equal(expected, Enumerable.Range(0, order.Count).Select(i => order[i]));
    }

    [Fact]
    public void A_cleared_order_starts_again_from_nothing()
    {
        var order = new DepthOrder<string>();
        order.Add("old", 100f);
        order.Clear();
        // Added with "b" first, so that sorting equal distances by name would be noticed.
        order.Add("b", 1f);
        order.Add("a", 1f);

        order.SortFarthestFirst();

        Assert.Equal(2, order.Count);
        Assert.Equal(["b", "a"], Enumerable.Range(0, order.Count).Select(i => order[i]));
    }
}
