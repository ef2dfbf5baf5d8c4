namespace Menagerie.Platform.UI;

/// <summary>
/// The live canvases in drawing order: lower sort order first, and among equal ones the first to go live first.
/// Each canvas finds its place as it joins or changes its sort order, so reading the list never sorts.
/// </summary>
public sealed class CanvasOrder : IReadOnlyList<Canvas>
{
    private readonly List<Canvas> sorted = [];
    private readonly UISystem ui;
    private long joined;

    internal CanvasOrder(UISystem ui) => this.ui = ui;

    public int Count => sorted.Count;

    public Canvas this[int index] => sorted[index];

    public List<Canvas>.Enumerator GetEnumerator() => sorted.GetEnumerator();

    IEnumerator<Canvas> IEnumerable<Canvas>.GetEnumerator() => sorted.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => sorted.GetEnumerator();

    internal void Add(Canvas canvas)
    {
        if (sorted.Contains(canvas))
        {
            return;
        }

        canvas.JoinedOrder = ++joined;
        Insert(canvas);
        ui.OnStructureChanged();
    }

    internal void Remove(Canvas canvas)
    {
        if (sorted.Remove(canvas))
        {
            ui.OnStructureChanged();
        }
    }

    /// <summary>Moves a live canvas whose sort order changed to its new place.</summary>
    internal void Reorder(Canvas canvas)
    {
        if (sorted.Remove(canvas))
        {
            Insert(canvas);
        }
    }

    private void Insert(Canvas canvas)
    {
        var index = sorted.BinarySearch(canvas, DrawingOrder.Instance);
        sorted.Insert(index < 0 ? ~index : index, canvas);
    }

    private sealed class DrawingOrder : IComparer<Canvas>
    {
        public static readonly DrawingOrder Instance = new();

        public int Compare(Canvas? x, Canvas? y)
        {
            var bySortOrder = x!.SortOrder.CompareTo(y!.SortOrder);
            return bySortOrder != 0 ? bySortOrder : x.JoinedOrder.CompareTo(y.JoinedOrder);
        }
    }
}
