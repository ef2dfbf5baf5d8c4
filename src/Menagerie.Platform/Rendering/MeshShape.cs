namespace Menagerie.Platform.Rendering;

/// <summary>The procedural low-poly shapes a mesh renderer can show.</summary>
public enum MeshShape
{
    /// <summary>A 1×1×1 cube centred on the origin.</summary>
    Box,

    /// <summary>A sphere of diameter 1 centred on the origin.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 1 along Y, centred on the origin.</summary>
    Cylinder,

    /// <summary>A capsule of diameter 1 and height 2 along Y, centred on the origin.</summary>
    Capsule,

    /// <summary>A cone of base diameter 1 and height 1 along Y, base at y = −0.5, tip at y = +0.5.</summary>
    Cone,

    /// <summary>A 1×1 square in the XZ plane facing +Y.</summary>
    Plane,

    /// <summary>A disc of diameter 1 in the XZ plane facing +Y.</summary>
    Disc,

    /// <summary>A ring around Y whose outer diameter is 1; <see cref="MeshDescription.Thickness"/> is the tube's share of the radius.</summary>
    Torus,
}
