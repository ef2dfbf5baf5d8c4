using Menagerie.Core.Audio;

namespace Menagerie.Progression;

/// <summary>
/// The ship's engine: a loop that hums while the ship is steered, from a murmur at a standstill up to full as the
/// ship gathers speed, and falls silent once the player has parked.
/// </summary>
public sealed class SpaceShipEngineSound : Component
{
    public SpaceShipMovement? spaceShipMovement;
    public HyperAudioEvent_loop? hum;

    /// <summary>The share of the full volume heard while the ship stands still.</summary>
    public float idleVolume = 0.35f;

    private bool humming;

    protected override void Update()
    {
        var steered = spaceShipMovement is { Enabled: true };
        if (steered != humming)
        {
            Switch(steered);
        }

        if (humming)
        {
            var speed = Math.Clamp(spaceShipMovement!.speedFactor_current, 0f, 1f);
            hum?.SetVolume(idleVolume + ((1f - idleVolume) * speed));
        }
    }

    protected override void OnDisable()
    {
        if (humming)
        {
            Switch(false);
        }
    }

    private void Switch(bool on)
    {
        humming = on;
        if (on)
        {
            hum?.PlayClip();
        }
        else
        {
            hum?.StopAudio();
        }
    }
}
