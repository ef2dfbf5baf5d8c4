namespace Menagerie.Platform.Physics;

/// <summary>The narrow phase: whether two world shapes overlap, and how the first one leaves the second.</summary>
internal static class ShapeContact
{
    /// <summary>True when the shapes share volume; shapes that only touch do not overlap.</summary>
    public static bool TryGetContact(in WorldShape first, in WorldShape second, out Contact contact)
    {
        switch (first.Kind, second.Kind)
        {
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxSeparatingAxis.TryGetContact(first, second, out contact);
            case (ShapeKind.Swept, ShapeKind.Box):
                return BoxSweptContact.TryGetContact(second, first, out contact);
            case (ShapeKind.Box, ShapeKind.Swept):
                var found = BoxSweptContact.TryGetContact(first, second, out var reversed);
                contact = reversed.Reversed;
                return found;
            default:
                return SweptContact(first, second, out contact);
        }
    }

    public static bool Overlaps(in WorldShape first, in WorldShape second) => TryGetContact(first, second, out _);

    private static bool SweptContact(in WorldShape first, in WorldShape second, out Contact contact)
    {
        var (onFirst, onSecond) = SegmentMath.ClosestPointsBetweenSegments(first.SegmentStart, first.SegmentEnd, second.SegmentStart, second.SegmentEnd);
        var offset = onFirst - onSecond;
        var distance = offset.Length();
        var reach = first.Radius + second.Radius;
        if (distance >= reach)
        {
            contact = default;
            return false;
        }

        // Cores that coincide have no direction of their own; up is the useful one for resting bodies.
        var normal = distance > 1e-6f ? offset / distance : System.Numerics.Vector3.UnitY;
        contact = new Contact(normal, reach - distance);
        return true;
    }
}
