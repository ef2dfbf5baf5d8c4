namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Things to draw with their distance from the eye, sorted farthest first so see-through surfaces blend over what
/// lies behind them. Equal distances keep the order they were added in. The list is kept between frames and the
/// comparison made once, so sorting allocates nothing.
/// </summary>
internal sealed class DepthOrder<T>
{
    private static readonly Comparison<Entry> FarthestFirst = static (x, y) =>
    {
        var byDistance = y.DistanceSquared.CompareTo(x.DistanceSquared);
        return byDistance != 0 ? byDistance : x.Added.CompareTo(y.Added);
    };

    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public T this[int index] => entries[index].Item;

    public void Clear() => entries.Clear();

    public void Add(T item, float distanceSquared) => entries.Add(new Entry(item, distanceSquared, entries.Count));

    public void SortFarthestFirst() => entries.Sort(FarthestFirst);

    private readonly record struct Entry(T Item, float DistanceSquared, int Added);
}
