using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// Keeps the keeper in sight: every prop whose box lies on the line from the camera to the keeper fades to
/// see-through, and fades back once the keeper walks out from behind it.
/// </summary>
public sealed class OcclusionFade : Component
{
    public Transform? keeper;

    /// <summary>Where on the keeper the camera looks for it: the middle of the body, not the feet.</summary>
    public Vector3 aimOffset = new(0f, 1f, 0f);

    public float fadedOpacity = 0.3f;

    /// <summary>How fast the opacity follows, per second.</summary>
    public float fadeSpeed = 8f;

    private const float ArrivedWithin = 0.01f;

    protected override void LateUpdate()
    {
        if (keeper is null || World.Rendering().MainCamera is not { } camera)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var body = keeper.Position + aimOffset;
        var seconds = World.Time.UnscaledDeltaTime;
        foreach (var occluder in LiveSet<Occluder>.Of(World).Live)
        {
            var target = occluder.Bounds.IntersectsSegment(eye, body) ? fadedOpacity : 1f;
            var next = Blend.Toward(occluder.Opacity, target, fadeSpeed, seconds);

            // The ease never quite arrives, and a prop left at 0.999 would be drawn see-through for good.
            occluder.SetOpacity(MathF.Abs(next - target) < ArrivedWithin ? target : next);
        }
    }
}
