using Menagerie.Core;
using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>Zooms the camera by its field of view: in on the ground, out while the player flies.</summary>
public class CameraHelper : Component
{
    public const string ZoomRoutine = "ZoomUpdate";

    /// <summary>The zoom stops once the field of view is this close to its goal.</summary>
    private const float CloseEnoughDegrees = 2f;

    public Camera camera = null!;
    public float zoomAmount_In = 40f;
    public float zoomAmount_Out = 60f;
    public float zoomAmount_current;
    public float zoomAmount_goal;

    /// <summary>The share of the remaining difference closed per frame.</summary>
    public float lerpAmount = 0.1f;

    public static CameraHelper? instance => WorldSingleton.Current<CameraHelper>();

    public void SetZoom_In() => ZoomTo(zoomAmount_In);

    public void SetZoom_Out() => ZoomTo(zoomAmount_Out);

    protected override void Awake()
    {
        WorldSingleton.Claim(this);
        zoomAmount_current = zoomAmount_In;
    }

    // Every call starts another routine; those running at once all chase the current goal.
    private void ZoomTo(float goal)
    {
        zoomAmount_goal = goal;
        StartRoutine(ZoomRoutine, ZoomUpdate());
    }

    private IEnumerator<object?> ZoomUpdate()
    {
        while (MathF.Abs(zoomAmount_goal - zoomAmount_current) > CloseEnoughDegrees)
        {
            zoomAmount_current += (zoomAmount_goal - zoomAmount_current) * Math.Clamp(lerpAmount, 0f, 1f);
            camera.FieldOfView = zoomAmount_current;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
