namespace Menagerie.Platform.Physics;

/// <summary>The registered colliders' world shapes and boxes for one physics step, worked out once and shared.</summary>
internal sealed class ColliderSnapshot
{
    private Collider[] colliders = [];
    private WorldShape[] shapes = [];
    private Aabb[] bounds = [];
    private bool[] listens = [];
    private long capturedRegistrations = -1;

    public int Count { get; private set; }

    public ReadOnlySpan<Aabb> Bounds => bounds.AsSpan(0, Count);

    /// <summary>Whether each collider's object has a component that handles contacts.</summary>
    public ReadOnlySpan<bool> Listens => listens.AsSpan(0, Count);

    /// <summary>
    /// Takes the step's shapes and boxes. The colliders are copied only after the registered list changed
    /// (<paramref name="registrations"/> grew), so a crowd that only moves costs no copy of its thousands of colliders.
    /// </summary>
    public void Capture(List<Collider> registered, long registrations)
    {
        if (registrations != capturedRegistrations)
        {
            CopyColliders(registered);
            capturedRegistrations = registrations;
        }

        for (var i = 0; i < Count; i++)
        {
            listens[i] = colliders[i].SceneObject.ContactReceivers.Count > 0;
            Refresh(i);
        }
    }

    public Collider Collider(int index) => colliders[index];

    public ref readonly WorldShape Shape(int index) => ref shapes[index];

    /// <summary>Where the collider stands in this snapshot; false for one that joined after the copy was taken.</summary>
    public bool TryIndexOf(Collider collider, out int index)
    {
        index = collider.SnapshotIndex;
        return index >= 0 && index < Count && colliders[index] == collider;
    }

    /// <summary>Works the entry out again after its object moved during the step.</summary>
    public void Refresh(int index)
    {
        shapes[index] = colliders[index].WorldShape;
        bounds[index] = shapes[index].Bounds;
    }

    private void CopyColliders(List<Collider> registered)
    {
        Count = registered.Count;
        if (colliders.Length < Count)
        {
            var capacity = Math.Max(Count, colliders.Length * 2);
            colliders = new Collider[capacity];
            shapes = new WorldShape[capacity];
            bounds = new Aabb[capacity];
            listens = new bool[capacity];
        }

        registered.CopyTo(colliders);
        for (var i = 0; i < Count; i++)
        {
            colliders[i].SnapshotIndex = i;
        }
    }
}
