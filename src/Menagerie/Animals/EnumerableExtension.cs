namespace Vorlund.Extensions;

/// <summary>Uniform shuffles and picks, drawn from the world's seeded source (plain calls, so they never shadow LINQ's).</summary>
public static class EnumerableExtension
{
    /// <summary>The elements ordered by a fresh random identifier each.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source)
    {
        var random = World.Current.Random;
        return source.OrderBy(_ => random.NewId());
    }

    public static IEnumerable<T> PickRandom<T>(IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    /// <summary>One element of a non-empty source.</summary>
    public static T PickRandom<T>(IEnumerable<T> source) => PickRandom(source, 1).Single();
}
