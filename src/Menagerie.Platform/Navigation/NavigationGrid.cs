using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>
/// The level's walkable area as square cells on the ground plane. Content adds walkable rectangles (none
/// means the whole bounds) and obstacles; a cell is walkable when its centre lies in a walkable rectangle and
/// no obstacle, grown by <see cref="Clearance"/>, reaches into it. Cells are rebuilt on the first query after
/// a change, and <see cref="Revision"/> rises with every change so agents know to plan again.
/// </summary>
public sealed class NavigationGrid
{
    private readonly List<GroundRect> walkableAreas = [];
    private readonly List<NavObstacle> obstacles = [];
    private readonly bool[] walkable;
    private bool isStale = true;
    private GridPathSearch? search;

    public NavigationGrid(GroundRect bounds, float cellSize, float clearance = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegative(clearance);
        if (bounds.Size.X <= 0f || bounds.Size.Y <= 0f)
        {
            throw new ArgumentException("The navigation bounds need a positive width and depth.", nameof(bounds));
        }

        Bounds = bounds;
        CellSize = cellSize;
        Clearance = clearance;
        // The tolerance keeps a 120 m side at 0.5 m cells from rounding up to 241 cells.
        Columns = (int)MathF.Ceiling((bounds.Size.X / cellSize) - 1e-4f);
        Rows = (int)MathF.Ceiling((bounds.Size.Y / cellSize) - 1e-4f);
        walkable = new bool[Columns * Rows];
    }

    public GroundRect Bounds { get; }

    public float CellSize { get; }

    /// <summary>How far agents keep from obstacles: every obstacle is grown by this much.</summary>
    public float Clearance { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => walkable.Length;

    /// <summary>Rises with every added or removed area or obstacle.</summary>
    public int Revision { get; private set; }

    public IReadOnlyList<NavObstacle> Obstacles => obstacles;

    public void AddWalkableArea(GroundRect area)
    {
        walkableAreas.Add(area);
        MarkChanged();
    }

    public void AddObstacle(NavObstacle obstacle)
    {
        obstacles.Add(obstacle);
        MarkChanged();
    }

    /// <summary>Takes an obstacle away (a store that opens); false when it was not on the grid.</summary>
    public bool RemoveObstacle(NavObstacle obstacle)
    {
        if (!obstacles.Remove(obstacle))
        {
            return false;
        }

        MarkChanged();
        return true;
    }

    public bool IsWalkable(Vector2 point) => TryGetCell(point, out var column, out var row) && IsWalkable(column, row);

    /// <summary>Whether the cell is walkable; cells outside the grid are not.</summary>
    public bool IsWalkable(int column, int row) =>
        column >= 0 && column < Columns && row >= 0 && row < Rows && Cells[IndexOf(column, row)];

    /// <summary>The cell holding the point; false when the point is outside the bounds.</summary>
    public bool TryGetCell(Vector2 point, out int column, out int row)
    {
        (column, row) = CellCoordinates(point);
        return column >= 0 && column < Columns && row >= 0 && row < Rows;
    }

    public GroundRect CellArea(int column, int row)
    {
        var min = Bounds.Min + (new Vector2(column, row) * CellSize);
        return new GroundRect(min, min + new Vector2(CellSize));
    }

    public Vector2 CellCenter(int column, int row) => Bounds.Min + ((new Vector2(column, row) + new Vector2(0.5f)) * CellSize);

    /// <summary>
    /// The path from <paramref name="start"/> to <paramref name="goal"/>, or null when no cell is walkable.
    /// A start or goal in an obstacle moves to the nearest walkable cell; an unreachable goal gives a partial
    /// path to the reachable cell closest to it.
    /// </summary>
    public NavPath? FindPath(Vector2 start, Vector2 goal)
    {
        search ??= new GridPathSearch(this);
        return search.Find(start, goal);
    }

    internal bool[] Cells
    {
        get
        {
            if (isStale)
            {
                Rebuild();
            }

            return walkable;
        }
    }

    internal int IndexOf(int column, int row) => (row * Columns) + column;

    internal Vector2 CellCenter(int index) => CellCenter(index % Columns, index / Columns);

    /// <summary>The cell coordinates of a point, which lie outside the grid for points beyond the bounds.</summary>
    private (int Column, int Row) CellCoordinates(Vector2 point) =>
        ((int)MathF.Floor((point.X - Bounds.Min.X) / CellSize), (int)MathF.Floor((point.Y - Bounds.Min.Y) / CellSize));

    private void MarkChanged()
    {
        isStale = true;
        Revision++;
    }

    private void Rebuild()
    {
        Array.Fill(walkable, walkableAreas.Count == 0);
        foreach (var area in walkableAreas)
        {
            ForEachCellIn(area, (index, cell) => walkable[index] |= area.Contains(cell.Center));
        }

        foreach (var obstacle in obstacles)
        {
            ForEachCellIn(obstacle.Bounds.Expanded(Clearance), (index, cell) => walkable[index] &= !obstacle.Blocks(cell, Clearance));
        }

        isStale = false;
    }

    private void ForEachCellIn(GroundRect area, Action<int, GroundRect> visit)
    {
        var (firstColumn, firstRow) = CellCoordinates(area.Min);
        var (lastColumn, lastRow) = CellCoordinates(area.Max);
        lastColumn = Math.Min(Columns - 1, lastColumn);
        lastRow = Math.Min(Rows - 1, lastRow);
        for (var row = Math.Max(0, firstRow); row <= lastRow; row++)
        {
            for (var column = Math.Max(0, firstColumn); column <= lastColumn; column++)
            {
                visit(IndexOf(column, row), CellArea(column, row));
            }
        }
    }
}
