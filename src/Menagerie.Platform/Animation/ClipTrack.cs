using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>One animated property of a clip, on the object at <see cref="Path"/> below the clip player's object.</summary>
public abstract class ClipTrack(string path)
{
    /// <summary>Child names separated by "/"; "" is the clip player's own object.</summary>
    public string Path { get; } = path;

    /// <summary>The time of the track's last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Sets the property of <paramref name="target"/> to its value at <paramref name="time"/>.</summary>
    public abstract void Sample(Transform target, float time);
}
