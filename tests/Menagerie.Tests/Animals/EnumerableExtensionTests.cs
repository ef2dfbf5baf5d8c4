/*
 * Checks the random helpers for sequences with the seeded generator of a test world, so that each
 * run draws the same numbers.
 */
using Menagerie.Platform;
using Vorlund.Extensions;

namespace Menagerie.Tests.Animals;

public sealed class EnumerableExtensionTests() : WorldTest(seed: 3)
{

    [Fact]
    public void Shuffle_keeps_every_element_and_reaches_every_order()
    {
        int[] source = [1, 2, 3];
        var orders = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            // ToArray fixes one order, so both checks below look at the same shuffle.
            var shuffled = EnumerableExtension.Shuffle(source, world.Random).ToArray();
            Assert.Equal(source, shuffled.Order());
            orders.Add(string.Join(",", shuffled));
        }

        // Three elements have 3! = 6 orders, and 300 shuffles make it very unlikely that a fair
        // one leaves any out.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void PickRandom_takes_distinct_elements_and_one_needs_a_non_empty_source()
    {
        var picked = EnumerableExtension.PickRandom(Enumerable.Range(0, 10), 4, world.Random).ToArray();

        Assert.Equal(4, picked.Distinct().Count());
        Assert.Equal(5, EnumerableExtension.PickRandom(new[] { 5 }, world.Random));
        Assert.Throws<InvalidOperationException>(() => EnumerableExtension.PickRandom(Array.Empty<int>(), world.Random));
    }

    [Fact]
    public void The_same_seed_gives_the_same_shuffle()
    {
        var first = EnumerableExtension.Shuffle(Enumerable.Range(0, 20), world.Random).ToArray();
        // Both generators must be at the same point, so drawing from world.Random before the first
        // shuffle would break the match.
        using var again = new World(seed: 3);

        Assert.Equal(first, EnumerableExtension.Shuffle(Enumerable.Range(0, 20), again.Random).ToArray());
    }
}
