namespace Menagerie.Platform.Physics;

/// <summary>
/// The registered colliders on the layers of a mask, in registration order, kept per mask until a collider joins or
/// leaves or any object changes layer: a ray for the ground passes over a crowd on a layer it does not look at.
/// </summary>
internal sealed class CollidersByMask
{
    private readonly Dictionary<uint, Kept> kept = [];

    /// <summary>The colliders of <paramref name="registered"/> on a layer of <paramref name="mask"/>.</summary>
    public List<Collider> On(List<Collider> registered, LayerMask mask, long registrations, long layerChanges)
    {
        if (mask == LayerMask.Everything)
        {
            return registered;
        }

        if (!kept.TryGetValue(mask.Bits, out var entry))
        {
            entry = new Kept();
            kept[mask.Bits] = entry;
        }

        if (entry.Registrations != registrations || entry.LayerChanges != layerChanges)
        {
            entry.Colliders.Clear();
            foreach (var collider in registered)
            {
                if (mask.Contains(collider.SceneObject.Layer))
                {
                    entry.Colliders.Add(collider);
                }
            }

            (entry.Registrations, entry.LayerChanges) = (registrations, layerChanges);
        }

        return entry.Colliders;
    }

    private sealed class Kept
    {
        public List<Collider> Colliders { get; } = [];

        public long Registrations { get; set; } = -1;

        public long LayerChanges { get; set; } = -1;
    }
}
