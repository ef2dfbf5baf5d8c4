using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>Switches an object on and off in steps: each key holds until the next; before the first key the first key holds.</summary>
public sealed class ActiveTrack : ClipTrack
{
    private readonly (float Time, bool Active)[] keys;

    public ActiveTrack(string path, params (float Time, bool Active)[] keys)
        : base(path)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public override float Duration => keys[^1].Time;

    public override void Sample(Transform target, float time) => target.SceneObject.SetActive(ValueAt(time));

    private bool ValueAt(float time)
    {
        var value = keys[0].Active;
        foreach (var (keyTime, active) in keys)
        {
            if (keyTime > time)
            {
                break;
            }

            value = active;
        }

        return value;
    }
}
