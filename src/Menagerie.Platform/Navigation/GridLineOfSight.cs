using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>Whether a straight walk between two ground points crosses only walkable cells.</summary>
internal static class GridLineOfSight
{
    // Crossings closer than this in the segment's parameter count as passing through a cell corner.
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// Walks every cell the segment touches. Passing exactly through a cell corner needs both cells beside the
    /// corner to be walkable, so a line never slips between two blocked cells that meet diagonally.
    /// </summary>
    public static bool IsClear(NavigationGrid grid, Vector2 from, Vector2 to)
    {
        var a = (from - grid.Bounds.Min) / grid.CellSize;
        var b = (to - grid.Bounds.Min) / grid.CellSize;
        var column = (int)MathF.Floor(a.X);
        var row = (int)MathF.Floor(a.Y);
        var lastColumn = (int)MathF.Floor(b.X);
        var lastRow = (int)MathF.Floor(b.Y);
        var stepColumn = Math.Sign(b.X - a.X);
        var stepRow = Math.Sign(b.Y - a.Y);
        var deltaX = 1f / MathF.Abs(b.X - a.X);
        var deltaY = 1f / MathF.Abs(b.Y - a.Y);
        var nextX = FirstCrossing(a.X, column, stepColumn, deltaX);
        var nextY = FirstCrossing(a.Y, row, stepRow, deltaY);
        var stepsLeft = Math.Abs(lastColumn - column) + Math.Abs(lastRow - row);
        while (true)
        {
            if (!grid.IsWalkable(column, row))
            {
                return false;
            }

            if (stepsLeft <= 0)
            {
                return true;
            }

            if (MathF.Abs(nextX - nextY) <= CornerTolerance)
            {
                if (!grid.IsWalkable(column + stepColumn, row) || !grid.IsWalkable(column, row + stepRow))
                {
                    return false;
                }

                column += stepColumn;
                row += stepRow;
                nextX += deltaX;
                nextY += deltaY;
                stepsLeft -= 2;
            }
            else if (nextX < nextY)
            {
                column += stepColumn;
                nextX += deltaX;
                stepsLeft--;
            }
            else
            {
                row += stepRow;
                nextY += deltaY;
                stepsLeft--;
            }
        }
    }

    /// <summary>The segment parameter at which the walk first leaves the starting cell along one axis.</summary>
    private static float FirstCrossing(float start, int cell, int step, float delta) => step switch
    {
        > 0 => (cell + 1 - start) * delta,
        < 0 => (start - cell) * delta,
        _ => float.PositiveInfinity,
    };
}
