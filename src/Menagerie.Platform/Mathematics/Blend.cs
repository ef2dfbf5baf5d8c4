using System.Numerics;

namespace Menagerie.Platform.Mathematics;

/// <summary>Eases a value toward a goal by a share of the way that grows with the frame time.</summary>
public static class Blend
{
    /// <summary>Moves <paramref name="current"/> <c>rate × seconds</c> of the way to <paramref name="goal"/>, never past it.</summary>
    public static float Toward(float current, float goal, float rate, float seconds) =>
        current + ((goal - current) * Share(rate, seconds));

    /// <inheritdoc cref="Toward(float, float, float, float)"/>
    public static Vector2 Toward(Vector2 current, Vector2 goal, float rate, float seconds) =>
        current + ((goal - current) * Share(rate, seconds));

    /// <inheritdoc cref="Toward(float, float, float, float)"/>
    public static Vector3 Toward(Vector3 current, Vector3 goal, float rate, float seconds) =>
        current + ((goal - current) * Share(rate, seconds));

    private static float Share(float rate, float seconds) => Math.Clamp(rate * seconds, 0f, 1f);
}
