using System.Numerics;
using System.Runtime.InteropServices;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Sorts boxes into cubic cells and tests only boxes that share a cell. A pair is reported by the one cell that
/// holds the corner where the two boxes begin to overlap, so it comes out once however many cells it shares.
/// Boxes spanning more than <see cref="MaxCellsPerBox"/> cells (ground planes, large zones) skip the grid and are
/// tested against every box instead, which keeps the grid small.
/// </summary>
public sealed class UniformGridBroadPhase : IBroadPhase
{
    private const int CoordinateBits = 21;
    private const int CoordinateLimit = (1 << (CoordinateBits - 1)) - 1;

    private readonly Dictionary<long, int> bucketOfCell = [];
    private readonly List<long> cellOfBucket = [];
    private readonly List<List<int>> buckets = [];
    private readonly List<int> oversized = [];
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

    public void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, List<(int First, int Second)> pairs)
    {
        Clear(bounds.Length);
        for (var i = 0; i < bounds.Length; i++)
        {
            Insert(i, bounds[i]);
        }

        for (var b = 0; b < cellOfBucket.Count; b++)
        {
            AddPairsOwnedByCell(buckets[b], cellOfBucket[b], bounds, pairs);
        }

        foreach (var large in oversized)
        {
            AddPairsWithOversized(large, bounds, pairs);
        }
    }

    private void Clear(int count)
    {
        for (var b = 0; b < cellOfBucket.Count; b++)
        {
            buckets[b].Clear();
        }

        bucketOfCell.Clear();
        cellOfBucket.Clear();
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

    private void Insert(int index, in Aabb box)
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
                    BucketOf(Key(x, y, z)).Add(index);
                }
            }
        }
    }

    private static long Key(int x, int y, int z)
    {
        const long mask = (1L << CoordinateBits) - 1;
        return ((x & mask) << (2 * CoordinateBits)) | ((y & mask) << CoordinateBits) | (z & mask);
    }

    private List<int> BucketOf(long cell)
    {
        ref var bucket = ref CollectionsMarshal.GetValueRefOrAddDefault(bucketOfCell, cell, out var exists);
        if (!exists)
        {
            bucket = cellOfBucket.Count;
            cellOfBucket.Add(cell);
            if (buckets.Count == bucket)
            {
                buckets.Add([]);
            }
        }

        return buckets[bucket];
    }

    private void AddPairsOwnedByCell(List<int> members, long cell, ReadOnlySpan<Aabb> bounds, List<(int First, int Second)> pairs)
    {
        for (var m = 0; m < members.Count; m++)
        {
            var first = members[m];
            for (var n = m + 1; n < members.Count; n++)
            {
                var second = members[n];
                if (bounds[first].Overlaps(bounds[second]) && CellOf(Vector3.Max(bounds[first].Min, bounds[second].Min)) == cell)
                {
                    pairs.Add((first, second));
                }
            }
        }
    }

    private void AddPairsWithOversized(int large, ReadOnlySpan<Aabb> bounds, List<(int First, int Second)> pairs)
    {
        for (var other = 0; other < bounds.Length; other++)
        {
            // Two oversized boxes meet once, when the lower index is the one being walked.
            var alreadyMet = isOversized[other] && other <= large;
            if (!alreadyMet && bounds[large].Overlaps(bounds[other]))
            {
                pairs.Add(other < large ? (other, large) : (large, other));
            }
        }
    }

    private long CellOf(Vector3 point) => Key(Coordinate(point.X), Coordinate(point.Y), Coordinate(point.Z));

    private int Coordinate(float value) => (int)Math.Clamp(MathF.Floor(value * inverseCellSize), -CoordinateLimit, CoordinateLimit);
}
