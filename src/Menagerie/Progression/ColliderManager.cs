namespace Menagerie.Progression;

/// <summary>Passes its trigger's contacts on to listeners elsewhere, so one arrangement can watch several triggers.</summary>
public sealed class ColliderManager : Component
{
    /// <summary>Raised with the other collider when a contact begins.</summary>
    public Signal<Collider> EnterActionEvent { get; } = new();

    /// <summary>Raised with the other collider when a contact ends.</summary>
    public Signal<Collider> ExitActionEvent { get; } = new();

    protected override void OnTriggerEnter(Collider other) => EnterActionEvent.Raise(other);

    protected override void OnTriggerExit(Collider other) => ExitActionEvent.Raise(other);
}
