namespace Menagerie.Desktop.Hosting;

/// <summary>Short messages for the player (a save that had to be replaced…), each shown for a while.</summary>
public sealed class Notices
{
    public const double DefaultSeconds = 10d;

    private readonly List<(string Text, double Until)> shown = [];

    public void Show(string text, double now, double seconds = DefaultSeconds) => shown.Add((text, now + seconds));

    /// <summary>The messages still on screen at <paramref name="now"/>, oldest first.</summary>
    public IReadOnlyList<string> Current(double now)
    {
        shown.RemoveAll(n => n.Until <= now);
        return shown.ConvertAll(n => n.Text);
    }
}
