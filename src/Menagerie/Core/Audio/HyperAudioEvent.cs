using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>
/// One sound of the audio manager, shared like any asset: which clip plays next, at a volume drawn from
/// <see cref="volumeRange"/>, in its category's pool of sources.
/// </summary>
public abstract class HyperAudioEvent
{
    public ClipType clipType = ClipType.sfx;

    /// <summary>(minimum, maximum); every play picks a volume uniformly between them.</summary>
    public Vector2 volumeRange = new(1f, 1f);

    /// <summary>The source of the last play, or null.</summary>
    public AudioSource? cachedSource;

    public virtual bool loop => false;

    /// <summary>The clip to play next, drawn with <paramref name="random"/> where the kind chooses at random.</summary>
    public abstract AudioClip? GetClip(GameRandom random);

    public void PlayClip() => Play(manager => AudioManager.PlayClip(GetClip(manager.World.Random), clipType, Volume(manager), loop));

    /// <summary>Plays only when <paramref name="SourcePosition"/> lies within the manager's listening area.</summary>
    public void PlayClip(Vector3 SourcePosition) =>
        Play(manager => AudioManager.PlayClip(GetClip(manager.World.Random), clipType, SourcePosition, Volume(manager), loop));

    /// <summary>Without a manager nothing plays and no source is kept, so a loop never stops one from an earlier scene.</summary>
    private void Play(Func<AudioManager, AudioSource?> play) =>
        cachedSource = AudioManager.instance is { } manager ? play(manager) : null;

    private float Volume(AudioManager manager) => manager.World.Random.Range(volumeRange.X, volumeRange.Y);
}
