namespace Menagerie.Platform.Physics;

/// <summary>Finds the pairs of boxes that overlap, so the exact shape tests run only where they can succeed.</summary>
public interface IBroadPhase
{
    /// <summary>
    /// Adds to <paramref name="pairs"/> every pair of indices into <paramref name="bounds"/> whose boxes overlap and
    /// at least one of which <paramref name="listens"/>, once each and with the lower index first. Pairs that nobody
    /// listens to are never looked for, so a crowd that ignores itself costs only its own boxes.
    /// </summary>
    void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs);
}
