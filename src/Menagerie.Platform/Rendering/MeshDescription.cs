namespace Menagerie.Platform.Rendering;

/// <summary>
/// What a mesh looks like, as a value: equal descriptions are the same mesh, so the renderer builds one
/// GPU mesh per distinct description and instances every renderer that uses it.
/// </summary>
/// <param name="Segments">Divisions around the Y axis (round shapes).</param>
/// <param name="Rings">Divisions along the profile: latitude bands of a sphere or capsule cap, sides of a torus tube.</param>
/// <param name="Thickness">The torus tube's share of the outer radius, in (0, 1].</param>
public readonly record struct MeshDescription(MeshShape Shape, int Segments = 0, int Rings = 0, float Thickness = 0f)
{
    public const int MinSegments = 3;

    public static MeshDescription Box => new(MeshShape.Box);

    public static MeshDescription Plane => new(MeshShape.Plane);

    public static MeshDescription Sphere(int segments = 8, int rings = 6) => new MeshDescription(MeshShape.Sphere, segments, rings).Normalized();

    public static MeshDescription Cylinder(int segments = 8) => new MeshDescription(MeshShape.Cylinder, segments).Normalized();

    public static MeshDescription Capsule(int segments = 8, int capRings = 3) => new MeshDescription(MeshShape.Capsule, segments, capRings).Normalized();

    public static MeshDescription Cone(int segments = 8) => new MeshDescription(MeshShape.Cone, segments).Normalized();

    public static MeshDescription Disc(int segments = 16) => new MeshDescription(MeshShape.Disc, segments).Normalized();

    public static MeshDescription Torus(int segments = 12, int tubeSides = 6, float thickness = 0.3f) =>
        new MeshDescription(MeshShape.Torus, segments, tubeSides, thickness).Normalized();

    /// <summary>
    /// The description with every parameter the shape ignores cleared and every one it uses made valid, so two
    /// descriptions of the same mesh compare equal.
    /// </summary>
    public MeshDescription Normalized() => Shape switch
    {
        MeshShape.Box or MeshShape.Plane => new(Shape),
        MeshShape.Cylinder or MeshShape.Cone or MeshShape.Disc => new(Shape, AtLeast(Segments, MinSegments)),
        MeshShape.Sphere => new(Shape, AtLeast(Segments, MinSegments), AtLeast(Rings, 2)),
        MeshShape.Capsule => new(Shape, AtLeast(Segments, MinSegments), AtLeast(Rings, 1)),
        MeshShape.Torus => new(Shape, AtLeast(Segments, MinSegments), AtLeast(Rings, MinSegments), Thickness > 0f ? MathF.Min(Thickness, 1f) : 0.3f),
        _ => this,
    };

    /// <summary>The shape's box in its own space, before any transform.</summary>
    public Bounds LocalBounds => Shape switch
    {
        MeshShape.Capsule => new Bounds(default, new(0.5f, 1f, 0.5f)),
        MeshShape.Plane or MeshShape.Disc => new Bounds(default, new(0.5f, 0f, 0.5f)),
        MeshShape.Torus => new Bounds(default, new(0.5f, 0.25f * Normalized().Thickness, 0.5f)),
        _ => new Bounds(default, new(0.5f)),
    };

    private static int AtLeast(int value, int minimum) => Math.Max(value, minimum);
}
