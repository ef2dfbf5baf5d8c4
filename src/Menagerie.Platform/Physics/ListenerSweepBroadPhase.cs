namespace Menagerie.Platform.Physics;

/// <summary>
/// Tests each listening box against every other box. With a handful of listeners among a few hundred boxes this is
/// cheaper than sorting every box into a grid first.
/// </summary>
public sealed class ListenerSweepBroadPhase : IBroadPhase
{
    public void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs)
    {
        for (var listener = 0; listener < bounds.Length; listener++)
        {
            if (!listens[listener])
            {
                continue;
            }

            for (var other = 0; other < bounds.Length; other++)
            {
                // Two listeners meet once, when the lower index is the one being walked.
                var alreadyMet = other == listener || (listens[other] && other < listener);
                if (!alreadyMet && bounds[listener].Overlaps(bounds[other]))
                {
                    pairs.Add(listener < other ? (listener, other) : (other, listener));
                }
            }
        }
    }
}
