using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>
/// The sources of one sound category. A play takes a free source, making one when none is free; sources are never
/// destroyed, so the pool grows to the largest number of sounds that played at once.
/// </summary>
public sealed class AudioSourcePool : Component
{
    public List<AudioSource> AllSource { get; } = [];

    /// <summary>The pool's sources follow the music volume.</summary>
    public bool isMusic;

    public Queue<AudioSource> EmptySources { get; } = new();

    public AudioSource Play(AudioClip clip, float Volume, bool loop)
    {
        Recycle();
        if (EmptySources.Count == 0)
        {
            var made = SceneObject.AddComponent(new AudioSource { IsMusic = isMusic });
            AllSource.Add(made);
            EmptySources.Enqueue(made);
        }

        var source = EmptySources.Dequeue();
        source.Volume = Volume;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        return source;
    }

    public void StopSource(AudioSource source)
    {
        source.Stop();
        if (!EmptySources.Contains(source))
        {
            EmptySources.Enqueue(source);
        }
    }

    private void Recycle()
    {
        foreach (var source in AllSource)
        {
            if (!source.IsPlaying && !EmptySources.Contains(source))
            {
                EmptySources.Enqueue(source);
            }
        }
    }
}
