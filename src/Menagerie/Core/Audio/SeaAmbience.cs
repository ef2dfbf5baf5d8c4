namespace Menagerie.Core.Audio;

/// <summary>Keeps a looping bed of sound playing through the audio manager for as long as its object lives.</summary>
public sealed class SeaAmbience : Component
{
    public HyperAudioEvent_loop? loopSound;

    protected override void Start() => loopSound?.PlayClip();

    protected override void OnDestroy() => loopSound?.StopAudio();
}
