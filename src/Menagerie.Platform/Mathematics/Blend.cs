namespace Menagerie.Platform.Mathematics;

/// <summary>Eases a value toward a goal by a share of the way that grows with the frame time.</summary>
public static class Blend
{
    /// <summary>Moves <paramref name="current"/> <c>rate × seconds</c> of the way to <paramref name="goal"/>, never past it.</summary>
    public static float Toward(float current, float goal, float rate, float seconds) =>
        current + ((goal - current) * Math.Clamp(rate * seconds, 0f, 1f));
}
