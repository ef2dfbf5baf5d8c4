using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>A vector property of a transform driven by one curve per axis; an axis without a curve keeps its value.</summary>
public sealed class Vector3Track(
    string path,
    Func<Transform, Vector3> read,
    Action<Transform, Vector3> write,
    AnimationCurve? x,
    AnimationCurve? y,
    AnimationCurve? z) : ClipTrack(path)
{
    public override float Duration { get; } = MathF.Max(x?.Duration ?? 0f, MathF.Max(y?.Duration ?? 0f, z?.Duration ?? 0f));

    public override void Sample(Transform target, float time)
    {
        var current = read(target);
        write(target, new Vector3(x?.Evaluate(time) ?? current.X, y?.Evaluate(time) ?? current.Y, z?.Evaluate(time) ?? current.Z));
    }
}
