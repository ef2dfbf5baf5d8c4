using System.Numerics;
using System.Runtime.InteropServices;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Sorts boxes into cubic cells and tests only a listener against the boxes that share its cell. A pair is reported
/// by the one cell that holds the corner where the two boxes begin to overlap, so it comes out once however many
/// cells it shares. Boxes spanning more than <see cref="MaxCellsPerBox"/> cells (ground planes, large zones) skip
/// the grid and are tested against every listener instead (every box, when they listen), which keeps the grid small.
/// With so few listeners that testing each against every box takes no more than <see cref="DirectTestLimit"/> tests,
/// the grid is skipped altogether.
/// </summary>
public sealed class UniformGridBroadPhase : IBroadPhase
{
    /// <summary>Listeners times boxes up to which a direct sweep is cheaper than building the grid.</summary>
    public const int DirectTestLimit = 8192;

    private const int CoordinateBits = 21;
    private const int CoordinateLimit = (1 << (CoordinateBits - 1)) - 1;

    private readonly Dictionary<long, int> bucketOfCell = [];
    private readonly List<long> cellOfBucket = [];
    private readonly List<List<int>> members = [];
    private readonly List<List<int>> listenersOfBucket = [];
    private readonly List<int> listening = [];
    private readonly List<int> oversized = [];
    private readonly ListenerSweepBroadPhase sweep = new();
    private readonly float inverseCellSize;
    private bool[] isOversized = [];

    public UniformGridBroadPhase(float cellSize = 4f, int maxCellsPerBox = 64)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCellsPerBox);
        CellSize = cellSize;
        MaxCellsPerBox = maxCellsPerBox;
        inverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    public int MaxCellsPerBox { get; }

    public void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs)
    {
        if ((long)listens.Count(true) * bounds.Length <= DirectTestLimit)
        {
            sweep.FindOverlappingPairs(bounds, listens, pairs);
            return;
        }

        Clear(bounds.Length);
        Aabb? reach = null;
        for (var i = 0; i < bounds.Length; i++)
        {
            if (listens[i])
            {
                listening.Add(i);
                Insert(i, bounds[i], isListener: true);
                reach = isOversized[i] ? reach : Union(reach, bounds[i]);
            }
        }

        // Only cells that hold a listener can own a wanted pair, so the others join those cells and make none; a box
        // outside every gridded listener cannot meet one (the oversized listeners walk every box themselves).
        for (var i = 0; i < bounds.Length && reach is { } area; i++)
        {
            if (!listens[i] && bounds[i].Overlaps(area))
            {
                Insert(i, bounds[i], isListener: false);
            }
        }

        for (var b = 0; b < cellOfBucket.Count; b++)
        {
            AddPairsOwnedByCell(b, bounds, listens, pairs);
        }

        foreach (var large in oversized)
        {
            AddPairsWithOversized(large, bounds, listens, pairs);
        }
    }

    private void Clear(int count)
    {
        for (var b = 0; b < cellOfBucket.Count; b++)
        {
            members[b].Clear();
            listenersOfBucket[b].Clear();
        }

        bucketOfCell.Clear();
        cellOfBucket.Clear();
        listening.Clear();
        oversized.Clear();
        if (isOversized.Length < count)
        {
            isOversized = new bool[Math.Max(count, isOversized.Length * 2)];
        }
        else
        {
            Array.Clear(isOversized, 0, count);
        }
    }

    private void Insert(int index, in Aabb box, bool isListener)
    {
        var low = (X: Coordinate(box.Min.X), Y: Coordinate(box.Min.Y), Z: Coordinate(box.Min.Z));
        var high = (X: Coordinate(box.Max.X), Y: Coordinate(box.Max.Y), Z: Coordinate(box.Max.Z));
        var cells = (long)(high.X - low.X + 1) * (high.Y - low.Y + 1) * (high.Z - low.Z + 1);
        if (cells > MaxCellsPerBox)
        {
            isOversized[index] = true;
            oversized.Add(index);
            return;
        }

        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                for (var z = low.Z; z <= high.Z; z++)
                {
                    AddToCell(index, Key(x, y, z), isListener);
                }
            }
        }
    }

    private void AddToCell(int index, long cell, bool isListener)
    {
        if (isListener)
        {
            var bucket = BucketOf(cell);
            members[bucket].Add(index);
            listenersOfBucket[bucket].Add(index);
        }
        else if (bucketOfCell.TryGetValue(cell, out var bucket))
        {
            members[bucket].Add(index);
        }
    }

    private static long Key(int x, int y, int z)
    {
        const long mask = (1L << CoordinateBits) - 1;
        return ((x & mask) << (2 * CoordinateBits)) | ((y & mask) << CoordinateBits) | (z & mask);
    }

    private int BucketOf(long cell)
    {
        ref var bucket = ref CollectionsMarshal.GetValueRefOrAddDefault(bucketOfCell, cell, out var exists);
        if (!exists)
        {
            bucket = cellOfBucket.Count;
            cellOfBucket.Add(cell);
            if (members.Count == bucket)
            {
                members.Add([]);
                listenersOfBucket.Add([]);
            }
        }

        return bucket;
    }

    private void AddPairsOwnedByCell(int bucket, ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs)
    {
        var cell = cellOfBucket[bucket];
        var inCell = members[bucket];
        foreach (var listener in listenersOfBucket[bucket])
        {
            foreach (var other in inCell)
            {
                // Two listeners meet once, when the lower index is the one being walked.
                var alreadyMet = other == listener || (listens[other] && other < listener);
                if (!alreadyMet && bounds[listener].Overlaps(bounds[other]) && CellOf(Vector3.Max(bounds[listener].Min, bounds[other].Min)) == cell)
                {
                    pairs.Add(Ordered(listener, other));
                }
            }
        }
    }

    /// <summary>A listening oversized box meets every box; any other meets only the listeners.</summary>
    private void AddPairsWithOversized(int large, ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs)
    {
        if (listens[large])
        {
            for (var other = 0; other < bounds.Length; other++)
            {
                AddOversizedPair(large, other, bounds, pairs);
            }
        }
        else
        {
            foreach (var other in listening)
            {
                AddOversizedPair(large, other, bounds, pairs);
            }
        }
    }

    private void AddOversizedPair(int large, int other, ReadOnlySpan<Aabb> bounds, List<(int First, int Second)> pairs)
    {
        // Two oversized boxes meet once, when the lower index is the one being walked.
        var alreadyMet = isOversized[other] && other <= large;
        if (!alreadyMet && bounds[large].Overlaps(bounds[other]))
        {
            pairs.Add(Ordered(large, other));
        }
    }

    private static Aabb Union(Aabb? sofar, in Aabb box) =>
        sofar is { } area ? new Aabb(Vector3.Min(area.Min, box.Min), Vector3.Max(area.Max, box.Max)) : box;

    private static (int First, int Second) Ordered(int a, int b) => a < b ? (a, b) : (b, a);

    private long CellOf(Vector3 point) => Key(Coordinate(point.X), Coordinate(point.Y), Coordinate(point.Z));

    private int Coordinate(float value) => (int)Math.Clamp(MathF.Floor(value * inverseCellSize), -CoordinateLimit, CoordinateLimit);
}
