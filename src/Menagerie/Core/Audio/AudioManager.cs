using Menagerie.Platform.Audio;
using Menagerie.Platform.Rendering;

namespace Menagerie.Core.Audio;

/// <summary>
/// The general sound service: a pool of sources per category, made on first use as child objects named after
/// the category. Only the first manager serves; a later one removes its own object. Every operation does
/// nothing and returns null without a live manager.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>(width along x, depth along z) of the area around the listener where positional sounds play.</summary>
    public Vector2 ListenerArea = new(40f, 40f);

    public static AudioManager? instance => WorldSingleton.Current<AudioManager>();

    public Dictionary<ClipType, AudioSourcePool> Sources { get; } = [];

    /// <summary>
    /// The transform of the scene's listener, the main camera, found at creation and again once it is gone: a manager
    /// kept across scene loads hears from the new scene's camera.
    /// </summary>
    public Transform? Listener { get; private set; }

    public static AudioSource? PlayClip(AudioClip? targetClip, ClipType clipType, float volume, bool loop) =>
        instance is { } manager && targetClip is not null ? manager.PoolOf(clipType).Play(targetClip, volume, loop) : null;

    /// <summary>Plays only when <paramref name="PlayPos"/> lies inside the listening area.</summary>
    public static AudioSource? PlayClip(AudioClip? targetClip, ClipType clipType, Vector3 PlayPos, float volume, bool loop) =>
        instance is { } manager && manager.IsInArea(PlayPos) ? PlayClip(targetClip, clipType, volume, loop) : null;

    /// <summary>Stops a looping source and frees it; a one-shot is left to finish.</summary>
    public static void StopSource(ClipType type, AudioSource source)
    {
        if (instance is { } manager && source.Loop)
        {
            manager.PoolOf(type).StopSource(source);
        }
    }

    public bool IsInArea(Vector3 PlayPos)
    {
        if (Listener is not { SceneObject.IsLive: true })
        {
            Listener = World.Rendering().MainCamera?.Transform;
        }

        if (Listener is not { } listener)
        {
            return false;
        }

        var offset = PlayPos - listener.Position;
        return MathF.Abs(offset.X) <= ListenerArea.X / 2f && MathF.Abs(offset.Z) <= ListenerArea.Y / 2f;
    }

    protected override void Awake()
    {
        if (WorldSingleton.In<AudioManager>(World) is { } earlier && earlier != this)
        {
            Destroy(SceneObject);
            return;
        }

        WorldSingleton.Claim(this);
        Listener = World.Rendering().MainCamera?.Transform;
    }

    private AudioSourcePool PoolOf(ClipType type)
    {
        if (!Sources.TryGetValue(type, out var pool))
        {
            pool = SceneObject.CreateChild(type.ToString()).AddComponent(new AudioSourcePool { isMusic = type == ClipType.music });
            Sources[type] = pool;
        }

        return pool;
    }
}
