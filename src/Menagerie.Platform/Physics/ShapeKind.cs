namespace Menagerie.Platform.Physics;

internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A sphere swept along a segment: a sphere when both ends coincide, a capsule otherwise.</summary>
    Swept,
}
