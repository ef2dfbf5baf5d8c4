namespace Menagerie.Content.Doors;

/// <summary>How a locked passage looks: a wooden gate between two hedges, or a striped barrier across a boardwalk.</summary>
public enum DoorStyle
{
    HedgeGate,
    BoardwalkBarrier,
}
