using System.Numerics;

namespace Menagerie.Platform.Rendering.Meshes;

/// <summary>A point of a shape's outline in the (radius, height) half-plane, with its outward normal there.</summary>
internal readonly record struct ProfilePoint(float Radius, float Height, Vector2 Normal)
{
    public static ProfilePoint OnCircle(Vector2 center, float radius, float radians)
    {
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var point = center + (direction * radius);
        return new ProfilePoint(point.X, point.Y, direction);
    }
}
