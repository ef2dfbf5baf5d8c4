namespace Menagerie.Platform.Physics;

/// <summary>
/// Two colliders in contact, the one registered first as <see cref="First"/>. It remembers the registrations it
/// was seen under, so a collider that was switched off, even if switched on again since, no longer matches it.
/// </summary>
internal readonly record struct ColliderPair
{
    private readonly long firstId;
    private readonly long secondId;

    private ColliderPair(Collider first, Collider second)
    {
        First = first;
        Second = second;
        firstId = first.RegistrationId;
        secondId = second.RegistrationId;
    }

    public static Comparison<ColliderPair> RegistrationOrder { get; } = static (a, b) =>
        a.firstId != b.firstId ? a.firstId.CompareTo(b.firstId) : a.secondId.CompareTo(b.secondId);

    public Collider First { get; }

    public Collider Second { get; }

    /// <summary>Both colliders are still in the world under the registrations the pair was made with.</summary>
    public bool IsCurrent => First.RegistrationId == firstId && Second.RegistrationId == secondId;

    public static ColliderPair Of(Collider a, Collider b) => a.RegistrationId < b.RegistrationId ? new(a, b) : new(b, a);

    public bool Equals(ColliderPair other) => firstId == other.firstId && secondId == other.secondId;

    public override int GetHashCode() => HashCode.Combine(firstId, secondId);
}
