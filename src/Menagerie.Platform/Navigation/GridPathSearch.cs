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

    // Overweighting the estimate a little opens far fewer cells round an obstacle that stands between start and goal;
    // the cell path is then within a tenth of the shortest, and the smoothing pulls it tight again.
    private const float TieBreak = 1.1f;

    private static readonly (int Column, int Row)[] Neighbours =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavigationGrid grid;
    private readonly int columns;
    private readonly int rows;
    private readonly float[] costs;
    private readonly int[] parents;
    private readonly int[] seenIn;
    private readonly int[] closedIn;
    private readonly PriorityQueue<int, float> open = new();
    private int generation;

    public GridPathSearch(NavigationGrid grid)
    {
        this.grid = grid;
        columns = grid.Columns;
        rows = grid.Rows;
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
        var walkable = grid.Cells;
        var goal = (Column: goalCell % columns, Row: goalCell / columns);
        Visit(startCell, startCell, 0f, Octile(startCell % columns, startCell / columns, goal));
        var closest = startCell;
        var closestDistance = int.MaxValue;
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

            var row = cell / columns;
            var column = cell - (row * columns);
            var distance = ((column - goal.Column) * (column - goal.Column)) + ((row - goal.Row) * (row - goal.Row));
            if (distance < closestDistance)
            {
                closest = cell;
                closestDistance = distance;
            }

            Expand(cell, column, row, walkable, goal);
        }

        return closest;
    }

    private void Expand(int cell, int column, int row, bool[] walkable, (int Column, int Row) goal)
    {
        foreach (var (dc, dr) in Neighbours)
        {
            var nextColumn = column + dc;
            var nextRow = row + dr;
            if ((uint)nextColumn >= (uint)columns || (uint)nextRow >= (uint)rows)
            {
                continue;
            }

            var next = cell + dc + (dr * columns);
            var isDiagonal = dc != 0 && dr != 0;
            // A diagonal step needs both cells beside it, or it would cut an obstacle's corner.
            if (!walkable[next] || (isDiagonal && !(walkable[cell + dc] && walkable[cell + (dr * columns)])))
            {
                continue;
            }

            var cost = costs[cell] + (isDiagonal ? DiagonalCost : 1f);
            if (closedIn[next] != generation && (seenIn[next] != generation || cost < costs[next]))
            {
                Visit(next, cell, cost, Octile(nextColumn, nextRow, goal));
            }
        }
    }

    private void Visit(int cell, int parent, float cost, float estimate)
    {
        seenIn[cell] = generation;
        costs[cell] = cost;
        parents[cell] = parent;
        open.Enqueue(cell, cost + estimate);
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

    /// <summary>The cost of the cheapest unobstructed eight-way walk, overweighted so the search heads for the goal.</summary>
    private static float Octile(int column, int row, (int Column, int Row) goal)
    {
        var dc = Math.Abs(column - goal.Column);
        var dr = Math.Abs(row - goal.Row);
        return (Math.Max(dc, dr) + ((DiagonalCost - 1f) * Math.Min(dc, dr))) * TieBreak;
    }
}
