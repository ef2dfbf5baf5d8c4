using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>
/// An axis-aligned rectangle on the ground plane. Ground points are <see cref="Vector2"/> with X = world X
/// and Y = world Z.
/// </summary>
public readonly record struct GroundRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public static GroundRect FromCenter(Vector2 center, Vector2 size) => new(center - (size * 0.5f), center + (size * 0.5f));

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public GroundRect Expanded(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
