namespace Menagerie.Presentation;

/// <summary>
/// Sweeps a glint over the guide arrow's target every few seconds while the arrow points at it, when the target
/// carries a glow, so the thing to walk onto catches the eye as well.
/// </summary>
public sealed class GuideGlint : Component
{
    /// <summary>The first glint comes a moment after the arrow turns to a new target.</summary>
    public const float FirstDelay = 0.4f;

    public ArrowRenderer arrow = null!;

    /// <summary>Seconds from one glint to the next.</summary>
    public float interval = 2.5f;

    private Transform? pointed;
    private GlowLine? glow;
    private float untilNext;

    protected override void Update()
    {
        var target = arrow.IsPointing ? arrow.LiveTarget : null;
        if (target != pointed)
        {
            pointed = target;
            glow = target?.SceneObject.GetComponentInChildren<GlowLine>();
            untilNext = FirstDelay;
        }

        if (glow is null)
        {
            return;
        }

        untilNext -= World.Time.DeltaTime;
        if (untilNext <= 0f)
        {
            glow.Glow();
            untilNext = interval;
        }
    }
}
