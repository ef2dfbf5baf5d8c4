namespace Menagerie.Platform.Animation;

/// <summary>
/// One key of a curve: its value at a time and the slopes (value per second) on which the curve arrives
/// and leaves. An infinite tangent holds the value flat until the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
