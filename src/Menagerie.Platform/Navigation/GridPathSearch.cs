using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>
/// A* over the grid's cells with eight neighbours. A diagonal step needs both cells beside it walkable, so a
/// path never cuts the corner of an obstacle. The buffers live as long as the grid, so a query allocates
/// little more than its result.
/// </summary>
internal sealed class GridPathSearch
{
    private const float DiagonalCost = 1.41421356f;

    private static readonly (int Column, int Row)[] Neighbours =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavigationGrid grid;
    private readonly float[] costs;
    private readonly int[] parents;
    private readonly int[] seenIn;
    private readonly int[] closedIn;
    private readonly PriorityQueue<int, float> open = new();
    private int generation;

    public GridPathSearch(NavigationGrid grid)
    {
        this.grid = grid;
        costs = new float[grid.CellCount];
        parents = new int[grid.CellCount];
        seenIn = new int[grid.CellCount];
        closedIn = new int[grid.CellCount];
    }

    public NavPath? Find(Vector2 start, Vector2 goal)
    {
        var startCell = WalkableCellFor(start, out var startIsExact);
        var goalCell = WalkableCellFor(goal, out var goalIsExact);
        if (startCell < 0)
        {
            return null;
        }

        var endCell = Search(startCell, goalCell);
        var reached = endCell == goalCell;
        var points = CellPoints(endCell);
        points[0] = startIsExact ? start : grid.CellCenter(startCell);
        points[^1] = reached && goalIsExact ? goal : grid.CellCenter(endCell);
        return new NavPath(PathSmoother.Smooth(grid, points), isPartial: !reached);
    }

    private int WalkableCellFor(Vector2 point, out bool isExact)
    {
        isExact = grid.TryGetCell(point, out var column, out var row) && grid.IsWalkable(column, row);
        return isExact ? grid.IndexOf(column, row) : NearestWalkableCell.Find(grid, point);
    }

    /// <summary>Runs the search and returns the goal cell, or the reached cell closest to the goal.</summary>
    private int Search(int startCell, int goalCell)
    {
        generation++;
        open.Clear();
        var goal = Coordinates(goalCell);
        Visit(startCell, startCell, 0f, goal);
        var closest = startCell;
        var closestDistance = float.PositiveInfinity;
        while (open.TryDequeue(out var cell, out _))
        {
            if (closedIn[cell] == generation)
            {
                continue;
            }

            closedIn[cell] = generation;
            if (cell == goalCell)
            {
                return cell;
            }

            var here = Coordinates(cell);
            var distance = Vector2.DistanceSquared(here, goal);
            if (distance < closestDistance)
            {
                closest = cell;
                closestDistance = distance;
            }

            foreach (var (dc, dr) in Neighbours)
            {
                var column = (int)here.X;
                var row = (int)here.Y;
                if (!CanStep(column, row, dc, dr))
                {
                    continue;
                }

                var next = grid.IndexOf(column + dc, row + dr);
                var cost = costs[cell] + (dc != 0 && dr != 0 ? DiagonalCost : 1f);
                if (closedIn[next] != generation && (seenIn[next] != generation || cost < costs[next]))
                {
                    Visit(next, cell, cost, goal);
                }
            }
        }

        return closest;
    }

    private void Visit(int cell, int parent, float cost, Vector2 goal)
    {
        seenIn[cell] = generation;
        costs[cell] = cost;
        parents[cell] = parent;
        open.Enqueue(cell, cost + Octile(Coordinates(cell), goal));
    }

    /// <summary>The cell centres from the start to <paramref name="endCell"/>.</summary>
    private List<Vector2> CellPoints(int endCell)
    {
        var points = new List<Vector2>();
        for (var cell = endCell; ; cell = parents[cell])
        {
            points.Add(grid.CellCenter(cell));
            if (parents[cell] == cell)
            {
                break;
            }
        }

        points.Reverse();
        if (points.Count == 1)
        {
            points.Add(points[0]);
        }

        return points;
    }

    private bool CanStep(int column, int row, int dc, int dr) =>
        grid.IsWalkable(column + dc, row + dr)
        && (dc == 0 || dr == 0 || (grid.IsWalkable(column + dc, row) && grid.IsWalkable(column, row + dr)));

    private Vector2 Coordinates(int cell) => new(cell % grid.Columns, cell / grid.Columns);

    private static float Octile(Vector2 from, Vector2 to)
    {
        var d = Vector2.Abs(to - from);
        return MathF.Max(d.X, d.Y) + ((DiagonalCost - 1f) * MathF.Min(d.X, d.Y));
    }
}
