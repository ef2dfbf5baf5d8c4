namespace Menagerie.Presentation;

/// <summary>A path point with its two handles, stored as [backward handle, point, forward handle].</summary>
public sealed class BezierClass
{
    public readonly Vector3[] points;

    public BezierClass() => points = new Vector3[3];

    public BezierClass(Vector3 point, Vector3 backHandler, Vector3 forwardHandler) => points = [backHandler, point, forwardHandler];
}
