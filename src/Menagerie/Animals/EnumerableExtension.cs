namespace Vorlund.Extensions;

/// <summary>Uniform shuffles and picks, drawn from a world's seeded source (plain calls, so they never shadow LINQ's).</summary>
public static class EnumerableExtension
{
    /// <summary>The elements ordered by a fresh random identifier each.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source, GameRandom random) => source.OrderBy(_ => random.NewId());

    public static IEnumerable<T> PickRandom<T>(IEnumerable<T> source, int count, GameRandom random) => Shuffle(source, random).Take(count);

    /// <summary>One element of a non-empty source.</summary>
    public static T PickRandom<T>(IEnumerable<T> source, GameRandom random) => PickRandom(source, 1, random).Single();
}
