namespace Menagerie.Content.Screens;

/// <summary>
/// Signed distances of flat shapes, in the picture's own units (0..1 across its width, rows down): negative
/// inside, positive outside. Pictures are painted from them so every edge is smooth at any size.
/// </summary>
public delegate float Shape(Vector2 point);

public static class Shapes
{
    public static Shape Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>A box of <paramref name="halfSize"/> around <paramref name="center"/>, its corners rounded by <paramref name="radius"/>, turned by <paramref name="degrees"/>.</summary>
    public static Shape RoundedBox(Vector2 center, Vector2 halfSize, float radius, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-degrees));
        return p =>
        {
            var d = p - center;
            var local = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
            var q = Vector2.Abs(local) - halfSize + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A stroke of half-width <paramref name="radius"/> from <paramref name="from"/> to <paramref name="to"/>, with round ends.</summary>
    public static Shape Stroke(Vector2 from, Vector2 to, float radius) => p =>
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(p - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, from + (along * t)) - radius;
    };

    /// <summary>A filled triangle; its edges bound the inside, so corners come out slightly sharp.</summary>
    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        var clockwise = Cross(b - a, c - a) > 0f;
        return p => MathF.Max(MathF.Max(Edge(a, b, p, clockwise), Edge(b, c, p, clockwise)), Edge(c, a, p, clockwise));
    }

    /// <summary>The band of <paramref name="shape"/>'s outline, <paramref name="halfWidth"/> to each side of it.</summary>
    public static Shape Outline(this Shape shape, float halfWidth) => p => MathF.Abs(shape(p)) - halfWidth;

    /// <summary>What lies in <paramref name="shape"/> and not in <paramref name="cut"/>.</summary>
    public static Shape Minus(this Shape shape, Shape cut) => p => MathF.Max(shape(p), -cut(p));

    public static Shape Union(this Shape shape, Shape other) => p => MathF.Min(shape(p), other(p));

    public static Shape Moved(this Shape shape, Vector2 offset) => p => shape(p - offset);

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static float Edge(Vector2 from, Vector2 to, Vector2 p, bool clockwise)
    {
        var side = Cross(Vector2.Normalize(to - from), p - from);
        return clockwise ? -side : side;
    }
}
