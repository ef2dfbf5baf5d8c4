using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// The six planes around what a camera sees, each kept as (normal, distance) with the normal pointing inward, so a
/// renderer outside any one of them is not drawn.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    /// <summary>The planes of a row-vector view-projection matrix with clip depth −1..1.</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(w + z);
        far = Normalized(w - z);
    }

    /// <summary>False only when the box lies wholly outside one of the planes; a box near a corner may still count as seen.</summary>
    public bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    private static bool Inside(Plane plane, Bounds box)
    {
        var reach = Vector3.Dot(box.Extents, Vector3.Abs(plane.Normal));
        return Vector3.Dot(plane.Normal, box.Center) + plane.D >= -reach;
    }

    private static Plane Normalized(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));
}
