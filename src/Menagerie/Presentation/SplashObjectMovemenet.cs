namespace Menagerie.Presentation;

/// <summary>
/// Flies its object on a quadratic arc from a start point to a fixed point or a moving transform, bulging up by
/// a height, in a given time. Idle (disabled) until a flight starts; disables itself when the flight ends.
/// </summary>
public class SplashObjectMovemenet : GeometricFormula
{
    public Vector3 offsetHeight;

    /// <summary>Progress listeners, called every moving frame with the progress in [0, 1).</summary>
    public readonly Signal<float> ObjectHelperAction = new();

    public Action? endAction;
    public Transform? tranform_end;
    public Vector3 point_start;
    public Vector3 point_fixEnd;
    public bool isStaticEndPoint = true;
    public float midPointHeight;
    public float time_max;
    public float time_current;
    public bool isMoveActive;

    public Vector3 point_end => isStaticEndPoint || tranform_end is null ? point_fixEnd : tranform_end.Position;

    public Vector3 point_midHelper => point_start + ((point_end - point_start) / 2f) + (Vector3.UnitY * midPointHeight);

    /// <summary>A flight that ends wherever <paramref name="transform_end"/> is when it lands.</summary>
    public void StartData(Action? endAction, Transform transform_start, Transform transform_end, float midPointHeight, float time_max)
    {
        tranform_end = transform_end;
        isStaticEndPoint = false;
        StartFlight(endAction, transform_start, midPointHeight, time_max);
    }

    public void StartData(Action? endAction, Transform transform_start, Vector3 point_fixEnd, float midPointHeight, float time_max)
    {
        this.point_fixEnd = point_fixEnd;
        isStaticEndPoint = true;
        StartFlight(endAction, transform_start, midPointHeight, time_max);
    }

    protected override void Start() => Enabled = isMoveActive;

    protected override void Update()
    {
        var progress = Progress();
        Transform.Position = BezierFromula(point_start, point_midHelper, point_end, progress);
        time_current += World.Time.DeltaTime;
        if (ObjectHelperAction.HasSubscribers)
        {
            ObjectHelperAction.Raise(progress);
        }

        if (time_current >= time_max)
        {
            isMoveActive = false;
            Enabled = false;
            endAction?.Invoke();
        }
    }

    // A flight without duration lands at once instead of dividing by zero.
    private float Progress() => time_max > 0f ? time_current / time_max : 1f;

    private void StartFlight(Action? endAction, Transform transform_start, float midPointHeight, float time_max)
    {
        this.endAction = endAction;
        point_start = transform_start.Position;
        this.midPointHeight = midPointHeight;
        this.time_max = time_max;
        time_current = 0f;
        isMoveActive = true;
        Enabled = true;
    }
}
