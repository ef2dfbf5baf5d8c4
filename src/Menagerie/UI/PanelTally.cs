namespace Menagerie.UI;

/// <summary>The open counting panels of one game and the two listeners of the count.</summary>
internal sealed class PanelTally
{
    private readonly HashSet<GameUIPanel> counted = new(ReferenceEqualityComparer.Instance);

    public Signal AnyShown { get; } = new();

    public Signal AllHidden { get; } = new();

    public int Count => counted.Count;

    public bool Counts(GameUIPanel panel) => counted.Contains(panel);

    public void Add(GameUIPanel panel) => counted.Add(panel);

    public void Remove(GameUIPanel panel) => counted.Remove(panel);

    public void RaiseAllHiddenIfNone()
    {
        if (Count == 0)
        {
            AllHidden.Raise();
        }
    }
}
