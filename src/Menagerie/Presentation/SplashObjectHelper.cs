using Menagerie.Platform.Animation;

namespace Menagerie.Presentation;

/// <summary>Scales its flying object by a curve over the flight's progress and spins it half a turn per second.</summary>
public class SplashObjectHelper : Component
{
    private const float SpinDegreesPerSecond = 180f;

    public SplashObjectMovemenet splashObjectMovemenet = null!;
    public AnimationCurve scaleCurve = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>Subscribes itself to the mover at creation.</summary>
    public bool isAutomaticAddAction;

    public float rotationSign = 1f;

    public void ScaleAction(float percentage) =>
        Transform.LocalScale = Vector3.One * FlightScale.At(scaleCurve, percentage, World.Preferences().ReducedMotion);

    /// <summary>Starts from a random turn about the vertical axis, spinning one way or the other.</summary>
    public void RotationStart()
    {
        Transform.LocalRotation = Rotations.FromEuler(0f, World.Random.Range(0, 180), 0f);
        rotationSign = World.Random.Range(0, 2) == 0 ? -1f : 1f;
    }

    public void RotationAction(float percentage) =>
        Transform.LocalRotation *= Rotations.FromEuler(0f, SpinDegreesPerSecond * World.Time.DeltaTime * rotationSign, 0f);

    public void ChangeScaleCurve(AnimationCurve newScaleCurve) => scaleCurve = newScaleCurve;

    protected override void Awake()
    {
        if (!isAutomaticAddAction)
        {
            return;
        }

        RotationStart();
        SubscribeUntilDestroyed(splashObjectMovemenet.ObjectHelperAction, ScaleAction);
        SubscribeUntilDestroyed(splashObjectMovemenet.ObjectHelperAction, RotationAction);
    }
}
