using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>
/// A named clip for a <see cref="ClipPlayer"/>: keyframed tracks for the local scale, position, rotation
/// (Euler degrees) and active flag of objects below the player, and timed events. Unless it is given, the
/// length is the time of the last key or event.
/// </summary>
public sealed class AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once, float? length = null)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private float lastKeyOrEvent;

    public string Name { get; } = name;

    public ClipWrapMode WrapMode { get; } = wrapMode;

    public float Length => length ?? lastKeyOrEvent;

    /// <summary>
    /// Motion only for show (a shake, a pulse, a spin) that a player who asked for less motion does without: it
    /// does not play for them and its objects stay at rest. A clip with events is never decorative, since its
    /// events carry the game on.
    /// </summary>
    public bool IsDecorative { get; private set; }

    public AnimationClip AsDecorative()
    {
        RequireNoEvents(events.Count == 0);
        IsDecorative = true;
        return this;
    }

    public ListView<ClipTrack> Tracks => new(tracks);

    /// <summary>The events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Scales the object at <paramref name="path"/> evenly on all three axes.</summary>
    public AnimationClip Scale(string path, AnimationCurve uniform) => Scale(path, uniform, uniform, uniform);

    public AnimationClip Scale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        Track(new Vector3Track(path, static t => t.LocalScale, static (t, v) => t.LocalScale = v, x, y, z));

    public AnimationClip Position(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        Track(new Vector3Track(path, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, x, y, z));

    /// <summary>Turns the object at <paramref name="path"/> by Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        Track(new Vector3Track(path, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, x, y, z));

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) => Track(new ActiveTrack(path, keys));

    public AnimationClip Track(ClipTrack track)
    {
        tracks.Add(track);
        lastKeyOrEvent = MathF.Max(lastKeyOrEvent, track.Duration);
        return this;
    }

    /// <summary>Calls <paramref name="call"/> with the clip player's object when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action<SceneObject> call)
    {
        RequireNoEvents(!IsDecorative);
        var index = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(index, new ClipEvent(time, call));
        lastKeyOrEvent = MathF.Max(lastKeyOrEvent, time);
        return this;
    }

    /// <summary>Calls the method <paramref name="methodName"/> on the components of the clip player's object at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName, object? argument = null) =>
        Event(time, target => ComponentMessage.Send(target, methodName, argument));

    private void RequireNoEvents(bool allowed)
    {
        if (!allowed)
        {
            throw new InvalidOperationException($"The clip '{Name}' would be decorative with events; a clip whose events carry the game on always plays.");
        }
    }
}
