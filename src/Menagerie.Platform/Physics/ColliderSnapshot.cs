using System.Runtime.InteropServices;

namespace Menagerie.Platform.Physics;

/// <summary>The registered colliders' world shapes and boxes for one physics step, worked out once and shared.</summary>
internal sealed class ColliderSnapshot
{
    private Collider[] colliders = [];
    private WorldShape[] shapes = [];
    private Aabb[] bounds = [];
    private bool[] listens = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Aabb> Bounds => bounds.AsSpan(0, Count);

    /// <summary>Whether each collider's object has a component that handles contacts.</summary>
    public ReadOnlySpan<bool> Listens => listens.AsSpan(0, Count);

    public void Capture(List<Collider> registered)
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

        // Walked as a span: a crowd's thousands of colliders are read without a call per element.
        var joined = CollectionsMarshal.AsSpan(registered);
        for (var i = 0; i < joined.Length; i++)
        {
            var collider = joined[i];
            colliders[i] = collider;
            listens[i] = collider.SceneObject.ContactReceivers.Count > 0;
            Refresh(i);
        }
    }

    public Collider Collider(int index) => colliders[index];

    public ref readonly WorldShape Shape(int index) => ref shapes[index];

    /// <summary>Works the entry out again after its object moved during the step.</summary>
    public void Refresh(int index)
    {
        shapes[index] = colliders[index].WorldShape;
        bounds[index] = shapes[index].Bounds;
    }
}
