namespace Menagerie.Core.GameEvents;

/// <summary>
/// Registers the events held by its public fields at its creation, like the resource manager does with
/// resources; when destroyed it clears them (listeners dropped, activation reset).
/// </summary>
public abstract class EventsManagerBase<T> : AssetManager<T, GameEventBase>
    where T : EventsManagerBase<T>
{
    protected override int InitOrderOf(GameEventBase asset) => asset.InitOrder;

    protected override void Initialise(GameEventBase asset) => asset.OnAwake();

    protected override void TearDown(GameEventBase asset) => asset.Clear();
}
