namespace Menagerie.Platform.Rendering;

/// <summary>Where new particles start and which way they head.</summary>
public enum EmitterShape
{
    /// <summary>From a disc across the emitter's forward axis, heading within the cone angle of forward.</summary>
    Cone,

    /// <summary>From inside a ball, heading straight out in any direction.</summary>
    Sphere,
}
