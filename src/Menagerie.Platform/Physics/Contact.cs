using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>How two overlapping shapes part: moving the first by <see cref="Normal"/> × <see cref="Depth"/> separates them.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth)
{
    public Contact Reversed => new(-Normal, Depth);
}
