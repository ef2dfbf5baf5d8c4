using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

/// <summary>Writes every trigger contact into a shared journal as "receiver enter other" (or stay, exit).</summary>
internal class ContactRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Runs after each contact is written, so a test can act from inside a handler.</summary>
    public Action<string, Collider>? OnContact { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => Record("enter", other);

    protected internal override void OnTriggerStay(Collider other) => Record("stay", other);

    protected internal override void OnTriggerExit(Collider other) => Record("exit", other);

    private void Record(string phase, Collider other)
    {
        Journal.Add($"{Name} {phase} {other.Name}");
        OnContact?.Invoke(phase, other);
    }
}
