using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>Finds the walkable cell whose centre is nearest to a point, for starts and goals inside obstacles.</summary>
internal static class NearestWalkableCell
{
    /// <summary>The cell index, or -1 when the grid has no walkable cell.</summary>
    public static int Find(NavigationGrid grid, Vector2 point)
    {
        var inside = grid.Bounds.ClosestPoint(point);
        grid.TryGetCell(inside, out var column, out var row);
        column = Math.Clamp(column, 0, grid.Columns - 1);
        row = Math.Clamp(row, 0, grid.Rows - 1);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        var maxRing = Math.Max(grid.Columns, grid.Rows);
        // Every centre on ring k is at least (k - 0.5) cells away, so the search ends once a ring cannot beat the best.
        for (var ring = 0; ring <= maxRing && (ring - 0.5f) * grid.CellSize <= bestDistance; ring++)
        {
            foreach (var (c, r) in RingCells(column, row, ring))
            {
                if (!grid.IsWalkable(c, r))
                {
                    continue;
                }

                var distance = Vector2.Distance(grid.CellCenter(c, r), inside);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = grid.IndexOf(c, r);
                }
            }
        }

        return best;
    }

    /// <summary>The cells at Chebyshev distance <paramref name="ring"/> from the centre cell.</summary>
    private static IEnumerable<(int Column, int Row)> RingCells(int column, int row, int ring)
    {
        if (ring == 0)
        {
            yield return (column, row);
            yield break;
        }

        for (var offset = -ring; offset <= ring; offset++)
        {
            yield return (column + offset, row - ring);
            yield return (column + offset, row + ring);
        }

        for (var offset = -ring + 1; offset < ring; offset++)
        {
            yield return (column - ring, row + offset);
            yield return (column + ring, row + offset);
        }
    }
}
