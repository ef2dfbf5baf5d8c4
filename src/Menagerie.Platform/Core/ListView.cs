namespace Menagerie.Platform.Core;

/// <summary>
/// A read-only view of a list that callers walk every frame: its enumerator is the list's own struct, so a foreach
/// over it allocates nothing (an <see cref="IReadOnlyList{T}"/> would box one each time).
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
