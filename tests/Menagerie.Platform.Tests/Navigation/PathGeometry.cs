using System.Numerics;
using Menagerie.Platform.Navigation;

namespace Menagerie.Platform.Tests.Navigation;

/// <summary>Measures paths against obstacles by sampling them densely.</summary>
internal static class PathGeometry
{
    private const float SampleSpacing = 0.01f;

    public static IEnumerable<Vector2> Samples(NavPath path)
    {
        yield return path.Corners[0];
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var from = path.Corners[i - 1];
            var to = path.Corners[i];
            var count = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / SampleSpacing));
            for (var k = 1; k <= count; k++)
            {
                yield return Vector2.Lerp(from, to, k / (float)count);
            }
        }
    }

    /// <summary>How close the path comes to the point.</summary>
    public static float ClosestApproach(NavPath path, Vector2 point) => Samples(path).Min(s => Vector2.Distance(s, point));

    /// <summary>Distance from a point to the shape's edge; negative inside a circle, zero inside a box.</summary>
    public static float DistanceTo(NavObstacle obstacle, Vector2 point) => obstacle switch
    {
        BoxObstacle box => Vector2.Distance(box.Area.ClosestPoint(point), point),
        CircleObstacle circle => Vector2.Distance(circle.Center, point) - circle.Radius,
        _ => throw new ArgumentException($"Unknown obstacle {obstacle.GetType().Name}."),
    };

    public static float ClosestApproach(NavPath path, NavObstacle obstacle) => Samples(path).Min(s => DistanceTo(obstacle, s));
}
