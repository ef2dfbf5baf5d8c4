using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// Floats its object over the guide arrow's target while the arrow points, high enough to clear the target's own
/// model, so the goal is marked from afar as well as by the line.
/// </summary>
public sealed class GuideBeacon : Component
{
    private const float TallestTarget = 3.5f;

    public ArrowRenderer arrow = null!;

    /// <summary>The model that shows; it hides while the arrow does not point.</summary>
    public SceneObject graphic = null!;

    /// <summary>Height over the top of the target's model.</summary>
    public float clearance = 0.8f;

    private readonly List<MeshRenderer> targetMeshes = [];
    private Transform? measured;
    private float targetTop;

    protected override void LateUpdate()
    {
        var target = arrow.IsPointing ? arrow.LiveTarget : null;
        graphic.SetActive(target is not null);
        if (target is null)
        {
            return;
        }

        if (target != measured)
        {
            targetTop = TopAbove(target);
            measured = target;
        }

        Transform.Position = target.Position + new Vector3(0f, targetTop + clearance, 0f);
    }

    /// <summary>How far the target's model reaches above its origin, capped so a wide scene object does not lift the beacon out of view.</summary>
    private float TopAbove(Transform target)
    {
        target.SceneObject.GetComponentsInChildren(targetMeshes);
        var top = 0f;
        foreach (var mesh in targetMeshes)
        {
            top = MathF.Max(top, mesh.Bounds.Max.Y - target.Position.Y);
        }

        targetMeshes.Clear();
        return MathF.Min(top, TallestTarget);
    }
}
