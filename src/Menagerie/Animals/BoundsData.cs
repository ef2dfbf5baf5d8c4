namespace Menagerie.Animals;

/// <summary>An axis-aligned box: its centre and half sizes, relative to the position of the object that holds it.</summary>
public record struct BoundsData(Vector3 center, Vector3 extents);
