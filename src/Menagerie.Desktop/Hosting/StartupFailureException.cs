namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Something the game needs before it can play is missing. The message is one plain sentence saying what and
/// what to do; the player sees it instead of a crash.
/// </summary>
public sealed class StartupFailureException : Exception
{
    public StartupFailureException()
    {
    }

    public StartupFailureException(string message)
        : base(message)
    {
    }

    public StartupFailureException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
