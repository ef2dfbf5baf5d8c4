using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object, one at a time. A clip that starts (or is rewound)
/// shows its first pose in the next sampling, and each later frame moves it on by the frame time. Every
/// event fires exactly once each time playback passes it, an event at 0 and one at the end included.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>What the log calls a clip event that failed.</summary>
    public const string ClipEventHook = "a clip event";

    private readonly Dictionary<string, AnimationClip> clips = [];
    private AnimationClip? current;
    private float time;
    private bool atStart;

    // Counts starts, rewinds and stops, so a frame's sampling notices when an event changed the playback.
    private int playback;

    /// <summary>A clip that starts from its beginning each time the player is enabled or its object shown (a pop-up's appearance).</summary>
    public string? PlayOnEnable { get; set; }

    /// <summary>The clip playing now, or none.</summary>
    public string? CurrentClipName => current?.Name;

    public bool IsPlaying => current is not null;

    /// <summary>Seconds into the current clip's pass.</summary>
    public float Time => time;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool IsPlayingClip(string name) => current?.Name == name;

    /// <summary>Plays the clip from its start, stopping any other; a clip already playing carries on. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            World.Log.Warning($"'{Name}' has no clip named '{name}' to play.");
            return false;
        }

        if (clip.IsDecorative && World.Preferences().ReducedMotion)
        {
            return true;
        }

        if (current != clip)
        {
            Begin(clip);
        }

        return true;
    }

    /// <summary>Sends the clip back to its start if it is playing, so its pose and events run again from 0.</summary>
    public void Rewind(string name)
    {
        if (current?.Name == name)
        {
            Begin(current);
        }
    }

    /// <summary>Stops playback and leaves the object in the pose it has.</summary>
    public void Stop()
    {
        current = null;
        time = 0f;
        playback++;
    }

    /// <summary>Moves the clip on by <paramref name="deltaSeconds"/>, poses the objects and fires the events passed.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (current is not { } clip)
        {
            return;
        }

        var from = time;
        var includeFrom = atStart;
        var to = atStart ? time : time + MathF.Max(0f, deltaSeconds);
        atStart = false;
        if (clip.WrapMode == ClipWrapMode.Loop && clip.Length > 0f)
        {
            AdvanceLooping(clip, from, to, includeFrom);
        }
        else
        {
            AdvanceToEnd(clip, from, to, includeFrom);
        }
    }

    protected internal override void OnEnable()
    {
        World.Animation().Add(this);
        if (PlayOnEnable is { } clipName && Play(clipName))
        {
            Rewind(clipName);
        }
    }

    protected internal override void OnDisable() => World.Animation().Remove(this);

    private void Begin(AnimationClip clip)
    {
        current = clip;
        time = 0f;
        atStart = true;
        playback++;
    }

    private void AdvanceToEnd(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var pass = playback;
        var end = MathF.Min(to, clip.Length);
        time = end;
        Sample(clip, end);
        if (FireEvents(clip, from, end, includeFrom, pass) && to >= clip.Length && clip.WrapMode == ClipWrapMode.Once)
        {
            current = null;
            time = 0f;
        }
    }

    private void AdvanceLooping(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var pass = playback;
        var length = clip.Length;
        time = to % length;
        Sample(clip, time);

        // Each pass over the end fires the rest of this pass, then the next pass from 0 inclusive.
        while (to >= length)
        {
            if (!FireEvents(clip, from, length, includeFrom, pass))
            {
                return;
            }

            from = 0f;
            to -= length;
            includeFrom = true;
        }

        FireEvents(clip, from, to, includeFrom, pass);
    }

    private void Sample(AnimationClip clip, float at)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (TransformPath.Resolve(Transform, tracks[i].Path) is { } target)
            {
                tracks[i].Sample(target, at);
            }
        }
    }

    /// <summary>
    /// Fires the events in (from, to], or [from, to]; false once the playback is no longer <paramref name="pass"/>
    /// (a hook or an event started, rewound or stopped a clip), and no further event of the old pass fires.
    /// </summary>
    private bool FireEvents(AnimationClip clip, float from, float to, bool includeFrom, int pass)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var clipEvent = events[i];
            if (pass != playback)
            {
                return false;
            }

            var passed = includeFrom ? clipEvent.Time >= from : clipEvent.Time > from;
            if (passed && clipEvent.Time <= to)
            {
                // Outside every hook: a throwing event loses itself, not the rest of the clip.
                World.Faults.Run(this, ClipEventHook, clipEvent, static (c, e) => e.Call(c.SceneObject));
            }
        }

        return pass == playback;
    }
}
