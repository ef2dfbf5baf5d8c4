using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Benchmarks;

/// <summary>A component that handles every trigger contact of its object, as a catching range does.</summary>
internal sealed class ContactCounter : Component
{
    public int Contacts { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Contacts++;

    protected override void OnTriggerStay(Collider other) => Contacts++;

    protected override void OnTriggerExit(Collider other) => Contacts--;
}
