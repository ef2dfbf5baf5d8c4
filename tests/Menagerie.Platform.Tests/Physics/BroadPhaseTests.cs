/*
 * Holds the faster broad phases to the answers of AllPairsBroadPhase, which serves as the
 * reference. Random boxes from fixed seeds go through the Pairs helper, and the pair lists are
 * compared after sorting, so the order in which pairs are found is left open. Hand-made boxes
 * cover touching borders and overlaps without a listener. CrowdJournal then runs a whole physics
 * scene with a given broad phase and compares the contact events, this time in their exact order.
 */
using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

public sealed class BroadPhaseTests
{
    /// <summary>
    /// Each row gives the cell size, the most cells a box may take and how sparse the listeners
    /// are. Small cells spread a box over many cells, and a limit of 1 leaves the grid few boxes to
    /// hold. With every hundredth box listening, only 6 of the 600 do.
    /// </summary>
    [Theory]
    [InlineData(4f, 64, 1)]
    [InlineData(0.5f, 64, 1)]
    [InlineData(50f, 8, 1)]
    [InlineData(1f, 1, 1)]
    [InlineData(4f, 64, 9)]
    [InlineData(1f, 1, 9)]
    [InlineData(50f, 8, 9)]
    [InlineData(4f, 64, 100)]
    public void The_grid_finds_exactly_the_pairs_that_testing_every_pair_finds_once_each(float cellSize, int maxCellsPerBox, int everyNthListens)
    {
        var bounds = RandomBoxes(seed: 11, count: 600);
        var listens = Enumerable.Range(0, bounds.Length).Select(i => i % everyNthListens == 0).ToArray();

        var grid = Pairs(new UniformGridBroadPhase(cellSize, maxCellsPerBox), bounds, listens);
        var everyPair = Pairs(new AllPairsBroadPhase(), bounds, listens);

        // Two boxes can share several cells, yet their pair may be reported only once.
        Assert.Equal(grid.Count, grid.Distinct().Count());
        // The lower index comes first. Without that rule (3, 7) and (7, 3) would count as
        // different pairs in the checks above and below.
        Assert.All(grid, p => Assert.True(p.First < p.Second));
        Assert.Equal(everyPair.Order(), grid.Order());
        // Two empty lists would agree as well, so the reference must have found something.
        Assert.NotEmpty(everyPair);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Sweeping_the_listeners_finds_exactly_the_pairs_that_testing_every_pair_finds_once_each(int everyNthListens)
    {
        var bounds = RandomBoxes(seed: 12, count: 400);
        var listens = Enumerable.Range(0, bounds.Length).Select(i => i % everyNthListens == 0).ToArray();

        var swept = Pairs(new ListenerSweepBroadPhase(), bounds, listens);

        Assert.Equal(swept.Count, swept.Distinct().Count());
        Assert.All(swept, p => Assert.True(p.First < p.Second));
        // Both sides are sorted because a sweep meets the pairs in a different order from the
        // double loop over all boxes.
        Assert.Equal(Pairs(new AllPairsBroadPhase(), bounds, listens).Order(), swept.Order());
    }

    [Fact]
    public void Boxes_that_only_touch_on_a_cell_border_are_still_paired()
    {
        // The boxes share the face at x = 4, which is also a cell border when cells are 4 wide.
        // Touching counts as overlapping.
        Aabb[] bounds = [new(new Vector3(0f), new Vector3(4f)), new(new Vector3(4f, 0f, 0f), new Vector3(8f, 4f, 4f))];

        Assert.Equal([(0, 1)], Pairs(new UniformGridBroadPhase(cellSize: 4f), bounds, [false, true]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_boxes_of_which_none_listens_are_never_paired(bool throughTheGrid)
    {
        // Two small boxes, one oversized plane under them, and a far listener that touches none of them.
        Aabb[] bounds =
        [
            new(new Vector3(0f), new Vector3(1f)), new(new Vector3(0.5f), new Vector3(1.5f)),
            new(new Vector3(-100f, -1f, -100f), new Vector3(100f, 0.5f, 100f)), new(new Vector3(500f), new Vector3(501f)),
        ];
        // One instance answers both calls below, so anything left over from the first would show
        // up in the second.
        IBroadPhase broadPhase = throughTheGrid ? new UniformGridBroadPhase() : new AllPairsBroadPhase();

        Assert.Empty(Pairs(broadPhase, bounds, [false, false, false, true]));
        // The plane's top is at 0.5, exactly where the second box begins, so the pair (1, 2) again
        // depends on touching being enough.
        Assert.Equal([(0, 1), (0, 2), (1, 2)], Pairs(broadPhase, bounds, [true, true, true, true]).Order());
    }

    [Fact]
    public void A_moving_crowd_gets_the_same_contacts_through_the_grid_as_through_every_pair()
    {
        var expected = CrowdJournal(new AllPairsBroadPhase());

        // The journals are compared unsorted: the broad phase must not change the order in which
        // contacts are sent.
        Assert.Equal(expected, CrowdJournal(new UniformGridBroadPhase(cellSize: 2f)));
        // Enters and exits must both occur, or the comparison would say little about pairs that
        // begin and end.
        Assert.Contains(expected, e => e.Contains(" enter ", StringComparison.Ordinal));
        Assert.Contains(expected, e => e.Contains(" exit ", StringComparison.Ordinal));
    }

    private static List<(int First, int Second)> Pairs(IBroadPhase broadPhase, Aabb[] bounds, bool[] listens)
    {
        var pairs = new List<(int First, int Second)>();
        // The pairs are written into the list that is passed in, so each call here gets a new one.
        broadPhase.FindOverlappingPairs(bounds, listens, pairs);
        return pairs;
    }

    private static float Uniform(Random random, float low, float high) => low + ((float)random.NextDouble() * (high - low));

    /// <summary>Small boxes around the origin, some flat, some huge enough to skip the grid, a few repeated exactly.</summary>
    private static Aabb[] RandomBoxes(int seed, int count)
    {
        // The fixed seed gives the same boxes on each run. The draws come from one sequence, so
        // adding or removing one changes the boxes after it.
        var random = new Random(seed);
        float Between(float low, float high) => Uniform(random, low, high);
        var boxes = new Aabb[count];
        for (var i = 0; i < count; i++)
        {
            var min = new Vector3(Between(-40f, 40f), Between(-5f, 5f), Between(-40f, 40f));
            // Every fiftieth box is a plate 20 to 80 wide. Of the rest, those with an index
            // divisible by 7 have no height at all.
            var size = i % 50 == 0 ? new Vector3(Between(20f, 80f), 1f, Between(20f, 80f)) : new Vector3(Between(0f, 3f), i % 7 == 0 ? 0f : Between(0f, 3f), Between(0f, 3f));
            // Indices 1, 98, 195 and so on repeat the box before them. Index 0 is not among them,
            // so i - 1 is valid; the first copy is of a huge plate.
            boxes[i] = i % 97 == 1 ? boxes[i - 1] : new Aabb(min, min + size);
        }

        return boxes;
    }

    /// <summary>Triggers and solids wandering in a small square for a second, every contact written down.</summary>
    private static List<string> CrowdJournal(IBroadPhase broadPhase)
    {
        using var scene = new PhysicsScene();
        // Set before the first step, so that the whole run goes through the broad phase under
        // test.
        scene.Physics.BroadPhase = broadPhase;
        var random = new Random(3);
        float Between(float low, float high) => Uniform(random, low, high);
        var walkers = new List<(SceneObject Walker, Vector3 Velocity)>();
        for (var i = 0; i < 150; i++)
        {
            var position = new Vector3(Between(-10f, 10f), 0f, Between(-10f, 10f));
            // A third of the walkers are boxes and half of each shape are triggers: 25 of the 50
            // boxes and 50 of the 100 spheres.
            var walker = i % 3 == 0
                ? scene.Box($"box{i}", position, trigger: i % 2 == 0, size: new Vector3(Between(0.5f, 2f)))
                : scene.Sphere($"sphere{i}", position, trigger: i % 2 == 0, radius: Between(0.2f, 1f));
            walkers.Add((walker, new Vector3(Between(-3f, 3f), 0f, Between(-3f, 3f))));
        }

        // 50 steps of 0.02 make one second, in which a walker moves up to 3 along each axis,
        // enough for pairs to meet and part.
        for (var step = 0; step < 50; step++)
        {
            foreach (var (walker, velocity) in walkers)
            {
                walker.Transform.Position += velocity * PhysicsScene.Step;
            }

            scene.StepOnce();
        }

        return scene.Journal;
    }
}
