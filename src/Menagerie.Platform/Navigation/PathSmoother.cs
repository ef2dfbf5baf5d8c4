using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>Pulls a cell-by-cell path tight: keeps only the corners a straight walk cannot skip.</summary>
internal static class PathSmoother
{
    public static List<Vector2> Smooth(NavigationGrid grid, List<Vector2> points)
    {
        if (points.Count <= 2)
        {
            return points;
        }

        var corners = new List<Vector2> { points[0] };
        var anchor = points[0];
        for (var i = 2; i < points.Count; i++)
        {
            if (!GridLineOfSight.IsClear(grid, anchor, points[i]))
            {
                anchor = points[i - 1];
                corners.Add(anchor);
            }
        }

        corners.Add(points[^1]);
        return corners;
    }
}
