namespace Menagerie.Autopilot;

/// <summary>A spot's trigger box on the ground, as the bot aims for it: its middle, and whether a point stands inside.</summary>
public static class TriggerSpot
{
    /// <summary>How far inside the box's edge the bot means to stand, so a small drift does not step it out.</summary>
    private const float Inset = 0.3f;

    /// <summary>The middle of the first trigger box on <paramref name="owner"/>'s object, or the object's place.</summary>
    public static Vector3 Middle(Component owner) =>
        Box(owner) is { } box ? box.Transform.TransformPoint(box.Center) with { Y = 0f } : owner.Transform.Position with { Y = 0f };

    /// <summary>Whether <paramref name="point"/> stands on the ground inside the trigger box, well clear of its edge.</summary>
    public static bool Contains(Component owner, Vector3 point)
    {
        if (Box(owner) is not { } box)
        {
            return Vector2.Distance(Ground(point), Ground(owner.Transform.Position)) < Inset;
        }

        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = (box.Size / 2f) - new Vector3(Inset / MathF.Max(box.Transform.LossyScale.X, 1e-3f), 0f, Inset / MathF.Max(box.Transform.LossyScale.Z, 1e-3f));
        return MathF.Abs(local.X) <= MathF.Max(half.X, 0.05f) && MathF.Abs(local.Z) <= MathF.Max(half.Z, 0.05f);
    }

    public static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private static BoxCollider? Box(Component owner)
    {
        foreach (var box in owner.SceneObject.GetComponents<BoxCollider>())
        {
            if (box.IsTrigger)
            {
                return box;
            }
        }

        return null;
    }
}
