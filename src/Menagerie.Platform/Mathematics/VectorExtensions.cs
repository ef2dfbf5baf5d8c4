using System.Numerics;

namespace Menagerie.Platform.Mathematics;

public static class VectorExtensions
{
    /// <summary>Below this length a vector has no usable direction.</summary>
    public const float DirectionEpsilon = 0.00001f;

    /// <summary>The unit vector along <paramref name="vector"/>, or zero when it is too short to have a direction.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 vector)
    {
        var length = vector.Length();
        return length <= DirectionEpsilon ? Vector3.Zero : vector / length;
    }
}
