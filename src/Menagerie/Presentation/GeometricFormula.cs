using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Presentation;

/// <summary>Bezier arcs and smooth handles for paths through points.</summary>
public class GeometricFormula : Component
{
    /// <summary>Handle length as a fraction of the distance to the neighbouring point.</summary>
    public float handlerPerc = 0.3f;

    /// <summary>The quadratic arc at <paramref name="t"/>, limited to [0, 1].</summary>
    public static Vector3 BezierFromula(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var s = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(p0, p1, s), Vector3.Lerp(p1, p2, s), s);
    }

    /// <summary>The cubic arc at <paramref name="t"/>, limited to [0, 1].</summary>
    public static Vector3 BezierFromula(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Vector3.Lerp(BezierFromula(p0, p1, p2, t), BezierFromula(p1, p2, p3, t), Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Where the main camera sees <paramref name="position"/>, as an anchored position in <paramref name="rect"/>
    /// measured from its middle; the rect's own middle when no camera is live.
    /// </summary>
    public static Vector3 WorldToScreen(Vector3 position, UIRect rect)
    {
        if (rect.World.Rendering().MainCamera is not { } camera)
        {
            return Vector3.Zero;
        }

        var viewport = camera.WorldToViewportPoint(position);
        var size = rect.Size;
        return new Vector3((viewport.X * size.X) - (size.X / 2f), (viewport.Y * size.Y) - (size.Y / 2f), 0f);
    }

    /// <summary>Handles for a smooth path through <paramref name="points"/>; the ends have no outer handle.</summary>
    public List<BezierClass> BezierList_MakeHandler(IReadOnlyList<Vector3> points)
    {
        var result = new List<BezierClass>();
        if (points.Count < 2)
        {
            World.Log.Error("BezierList_MakeHandler needs at least two points");
            return result;
        }

        var last = points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var point = points[i];
            var previous = i == 0 ? (2f * points[0]) - points[1] : points[i - 1];
            var next = i == last ? (2f * points[last]) - points[last - 1] : points[i + 1];
            var forwardDistance = Vector3.Distance(point, next);
            var backwardDistance = Vector3.Distance(previous, point);
            var forward = (next - point).NormalizedOrZero();
            var backward = (point - previous).NormalizedOrZero();
            var direction = ((forward + backward) / 2f).NormalizedOrZero();
            var backHandler = i == 0 ? Vector3.Zero : point - (direction * backwardDistance * handlerPerc);
            var forwardHandler = i == last ? Vector3.Zero : point + (direction * forwardDistance * handlerPerc);
            result.Add(new BezierClass(point, backHandler, forwardHandler));
        }

        return result;
    }
}
