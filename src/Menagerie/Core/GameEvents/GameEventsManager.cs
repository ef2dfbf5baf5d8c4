namespace Menagerie.Core.GameEvents;

/// <summary>The level scene's events.</summary>
public sealed class GameEventsManager : EventsManagerBase<GameEventsManager>
{
    public GameStartEvent? gameStartEvent;
}
