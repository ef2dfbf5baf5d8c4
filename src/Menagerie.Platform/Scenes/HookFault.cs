namespace Menagerie.Platform.Scenes;

/// <summary>
/// An exception a component's hook threw and the engine caught: which object, component and hook, and how
/// often this same fault has happened so far.
/// </summary>
public sealed record HookFault(string ObjectName, string ComponentType, string Hook, Exception Exception, int Occurrence)
{
    /// <summary>The one line the log shows for the fault.</summary>
    public string Summary =>
        $"{Hook} of {ComponentType} on '{ObjectName}' failed: {Exception.GetType().Name}: {Exception.Message}{Repeats}";

    private string Repeats => Occurrence > 1 ? $" ({Occurrence} times so far)" : string.Empty;
}
