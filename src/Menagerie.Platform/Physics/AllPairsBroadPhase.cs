namespace Menagerie.Platform.Physics;

/// <summary>Tests every pair of boxes; the baseline the grid is measured against.</summary>
public sealed class AllPairsBroadPhase : IBroadPhase
{
    public void FindOverlappingPairs(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> listens, List<(int First, int Second)> pairs)
    {
        for (var i = 0; i < bounds.Length; i++)
        {
            for (var j = i + 1; j < bounds.Length; j++)
            {
                if ((listens[i] || listens[j]) && bounds[i].Overlaps(bounds[j]))
                {
                    pairs.Add((i, j));
                }
            }
        }
    }
}
