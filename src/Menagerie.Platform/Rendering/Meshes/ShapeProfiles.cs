/*
 * Supplies the outlines of the round shapes as ordered points, running from bottom to top except
 * for the flat disc and the closed torus tube. Hard edges repeat a point with a second normal.
 */
using System.Numerics;

namespace Menagerie.Platform.Rendering.Meshes;

/// <summary>The outlines that the lathe sweeps into each round shape, sized to the shapes' documented boxes.</summary>
internal static class ShapeProfiles
{
    private static readonly Vector2 Down = -Vector2.UnitY;
    private static readonly Vector2 Up = Vector2.UnitY;
    private static readonly Vector2 Out = Vector2.UnitX;

    public static ProfilePoint[] Sphere(int rings) => Arc(Vector2.Zero, 0.5f, -MathF.PI / 2f, MathF.PI / 2f, rings);

    /// <summary>
    /// The arcs end and start at radius 0.5, heights -0.5 and 0.5, so the band joining them forms
    /// the straight side.
    /// </summary>
    public static ProfilePoint[] Capsule(int capRings) =>
        [.. Arc(new Vector2(0f, -0.5f), 0.5f, -MathF.PI / 2f, 0f, capRings), .. Arc(new Vector2(0f, 0.5f), 0.5f, 0f, MathF.PI / 2f, capRings)];

    public static ProfilePoint[] Cylinder() =>
    [
        new(0f, -0.5f, Down), new(0.5f, -0.5f, Down),
        new(0.5f, -0.5f, Out), new(0.5f, 0.5f, Out),
        new(0.5f, 0.5f, Up), new(0f, 0.5f, Up),
    ];

    public static ProfilePoint[] Cone()
    {
        // Perpendicular to the side, which runs along (-0.5, 1): -0.5 + 0.5 = 0.
        var slant = Vector2.Normalize(new Vector2(1f, 0.5f));
        return [new(0f, -0.5f, Down), new(0.5f, -0.5f, Down), new(0.5f, -0.5f, slant), new(0f, 0.5f, slant)];
    }

    public static ProfilePoint[] Disc() => [new(0f, 0f, Up), new(0.5f, 0f, Up)];

    public static ProfilePoint[] Torus(int tubeSides, float thickness)
    {
        // Thickness 0.3 gives a tube radius of 0.075 centred at 0.425, so the outer edge stays at
        // 0.5.
        var tube = 0.25f * thickness;
        return Arc(new Vector2(0.5f - tube, 0f), tube, -MathF.PI, MathF.PI, tubeSides);
    }

    private static ProfilePoint[] Arc(Vector2 center, float radius, float from, float to, int steps)
    {
        // Both ends are included, so steps bands need steps + 1 points.
        var points = new ProfilePoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            points[i] = ProfilePoint.OnCircle(center, radius, from + ((to - from) * i / steps));
        }

        return points;
    }
}
