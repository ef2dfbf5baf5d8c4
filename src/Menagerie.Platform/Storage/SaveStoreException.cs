namespace Menagerie.Platform.Storage;

/// <summary>
/// The save cannot be used at all (its folder or file cannot be created, opened or written).
/// The message names the path and says what went wrong, so the desktop can show it to the player.
/// A damaged save never raises this: it is moved aside and a fresh save starts.
/// </summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException()
    {
    }

    public SaveStoreException(string message)
        : base(message)
    {
    }

    public SaveStoreException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The save file the error is about, when known.</summary>
    public string? SavePath { get; init; }
}
