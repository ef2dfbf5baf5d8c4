/*
 * SetData arms a flight and activates the object; Update then moves and scales it by elapsed game
 * time until Stack_Push deactivates it. SetData has to come first, as it supplies the manager,
 * both transforms and the duration.
 */
using Menagerie.Platform.Animation;

namespace Menagerie.Presentation;

/// <summary>A pooled object that flies once from one transform to another on a randomised arc, then goes back to its pool.</summary>
public class SplashSolo : Component
{
    public SplashManager splashManager = null!;
    public Vector2 durationRange = new(0.2f, 0.4f);
    public float time_duration;
    public double time_start;
    public Vector2 heightRange = new(0f, 1f);
    public float crossAmount = 2f;
    public Transform point_start = null!;
    public Transform point_end = null!;
    public Vector3 point_mid;
    public AnimationCurve scaleCurve = AnimationCurve.Constant(0f, 1f, 1f);

    public void SetData(SplashManager manager, Transform start, Transform end)
    {
        splashManager = manager;
        point_start = start;
        point_end = end;
        time_start = World.Time.GameTime;
        // Fixed for the whole flight, whereas Update rereads both ends, so a moving end bends the
        // arc around an unmoved middle.
        point_mid = MiddlePoint(start.Position, end.Position);
        time_duration = World.Random.Range(durationRange.X, durationRange.Y);
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        var t = (float)((World.Time.GameTime - time_start) / time_duration);
        Transform.LocalScale = Vector3.One * FlightScale.At(scaleCurve, t, World.Preferences().ReducedMotion);
        var u = 1f - t;
        // Quadratic Bezier: at t = 0.5 the start, middle and end weigh 0.25, 0.5 and 0.25, so the
        // path bends toward point_mid without reaching it.
        Transform.Position = (u * u * point_start.Position) + (2f * t * u * point_mid) + (t * t * point_end.Position);
        if (t > 1f)
        {
            splashManager.Stack_Push(this);
        }
    }

    // The height is absolute, not above the start; the sideways swing goes across the line of flight.
    private Vector3 MiddlePoint(Vector3 start, Vector3 end)
    {
        // Horizontal, so across.Y adds nothing to the height; a flight along +X swings along Z,
        // and a vertical or zero-length one gets no swing.
        var across = Vector3.Cross((end - start).NormalizedOrZero(), Vector3.UnitY);
        World.Log.Info("cross: " + across);
        var height = World.Random.Range(heightRange.X, heightRange.Y);
        var swing = World.Random.Range(-crossAmount, crossAmount);
        return new Vector3(
            start.X + ((end.X - start.X) / 2f) + (across.X * swing),
            height + (across.Y * swing),
            start.Z + ((end.Z - start.Z) / 2f) + (across.Z * swing));
    }
}
