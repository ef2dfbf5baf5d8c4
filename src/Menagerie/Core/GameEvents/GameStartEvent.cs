namespace Menagerie.Core.GameEvents;

/// <summary>Raised once, at the first tap on the start screen; later raises are ignored for the rest of the scene.</summary>
public sealed class GameStartEvent : SimpleGameEvent<GameStartEvent>
{
    public override bool runOnce => true;
}
