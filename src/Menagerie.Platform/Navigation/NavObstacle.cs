using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>A shape on the ground plane that agents walk around.</summary>
public abstract class NavObstacle
{
    /// <summary>The smallest rectangle holding the shape.</summary>
    public abstract GroundRect Bounds { get; }

    /// <summary>True when the point lies strictly inside the shape (its edge is still walkable).</summary>
    public abstract bool Contains(Vector2 point);

    /// <summary>True when the shape, grown by <paramref name="clearance"/>, reaches into the inside of the cell.</summary>
    internal abstract bool Blocks(GroundRect cell, float clearance);
}
