namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Short messages for the player (a save that had to be replaced…), each shown for a while, and at most
/// one standing message that stays until it is cleared (the save not taking writes).
/// </summary>
public sealed class Notices
{
    public const double DefaultSeconds = 10d;

    private readonly List<string> texts = [];
    private readonly List<double> until = [];

    /// <summary>Shown until set to null, apart from the timed messages.</summary>
    public string? Standing { get; set; }

    public void Show(string text, double now, double seconds = DefaultSeconds)
    {
        texts.Add(text);
        until.Add(now + seconds);
    }

    /// <summary>The timed messages still on screen at <paramref name="now"/>, oldest first; read every frame, so it allocates nothing.</summary>
    public IReadOnlyList<string> Current(double now)
    {
        for (var i = texts.Count - 1; i >= 0; i--)
        {
            if (until[i] <= now)
            {
                texts.RemoveAt(i);
                until.RemoveAt(i);
            }
        }

        return texts;
    }
}
