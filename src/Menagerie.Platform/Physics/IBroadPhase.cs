namespace Menagerie.Platform.Physics;

/// <summary>Finds the pairs of boxes that overlap, so the exact shape tests run only where they can succeed.</summary>
public interface IBroadPhase
{
    /// <summary>
    /// Adds to <paramref name="pairs"/> every pair of indices into <paramref name="bounds"/> whose boxes overlap,
    /// once each and with the lower index first.
    /// </summary>
    void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, List<(int First, int Second)> pairs);
}
