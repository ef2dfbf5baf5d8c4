using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>An agent's progress along its path: the next corner to reach and the length still ahead.</summary>
internal sealed class PathFollower
{
    private readonly float[] lengthFromCorner;
    private readonly NavigationGrid? plannedOn;
    private readonly int plannedRevision;
    private int nextCorner;

    public PathFollower(NavPath path, NavigationGrid? grid)
    {
        Path = path;
        plannedOn = grid;
        plannedRevision = grid?.Revision ?? 0;
        var corners = path.Corners;
        lengthFromCorner = new float[corners.Count];
        for (var i = corners.Count - 2; i >= 0; i--)
        {
            lengthFromCorner[i] = lengthFromCorner[i + 1] + Vector2.Distance(corners[i], corners[i + 1]);
        }
    }

    public NavPath Path { get; }

    /// <summary>False once the grid has changed (or been replaced) since the path was planned.</summary>
    public bool IsPlannedOn(NavigationGrid? grid) => grid == plannedOn && (grid is null || grid.Revision == plannedRevision);

    public float RemainingFrom(Vector2 position) =>
        nextCorner >= Path.Corners.Count ? 0f : Vector2.Distance(position, Path.Corners[nextCorner]) + lengthFromCorner[nextCorner];

    /// <summary>Walks <paramref name="distance"/> along the path from <paramref name="position"/>, passing corners on the way.</summary>
    public Vector2 Advance(Vector2 position, float distance)
    {
        while (nextCorner < Path.Corners.Count)
        {
            var corner = Path.Corners[nextCorner];
            var gap = Vector2.Distance(position, corner);
            if (gap > distance)
            {
                return position + ((corner - position) * (distance / gap));
            }

            distance -= gap;
            position = corner;
            nextCorner++;
        }

        return position;
    }
}
