/*
 * Tests points and grid cells against a circle by comparing squared distances, which avoids square
 * roots.
 */
using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>A round footprint: a tree, a pillar, a fountain.</summary>
public sealed class CircleObstacle : NavObstacle
{
    public CircleObstacle(Vector2 center, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        Center = center;
        Radius = radius;
    }

    public Vector2 Center { get; }

    public float Radius { get; }

    /// <summary>
    /// FromCenter halves the size it gets, so this passes the diameter.
    /// </summary>
    public override GroundRect Bounds => GroundRect.FromCenter(Center, new Vector2(Radius * 2f));

    public override bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Center) < Radius * Radius;

    internal override bool Blocks(GroundRect cell, float clearance)
    {
        var reach = Radius + clearance;
        // With radius 1 and clearance 0.5, a cell whose nearest point is exactly 1.5 away stays
        // free.
        return Vector2.DistanceSquared(cell.ClosestPoint(Center), Center) < reach * reach;
    }
}
