namespace Menagerie.Platform.Animation;

/// <summary>
/// The animators or clip players to move on each frame. A pass walks a copy taken as it begins, since events and
/// motions may switch objects on and off; the copy is taken again only after the list changed.
/// </summary>
internal sealed class AdvanceList<T>
    where T : class
{
    private readonly List<T> members = [];
    private readonly List<T> pass = [];
    private bool changed;

    public void Add(T member)
    {
        members.Add(member);
        changed = true;
    }

    public void Remove(T member) => changed |= members.Remove(member);

    /// <summary>The members as they stand now, for one pass.</summary>
    public List<T> BeginPass()
    {
        if (changed)
        {
            pass.Clear();
            pass.AddRange(members);
            changed = false;
        }

        return pass;
    }
}
