using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.Player;

namespace Menagerie.Economy;

/// <summary>
/// The click of the visitors' cameras, shared by all of them: heard only while the player is near the showcase, and
/// never twice within <see cref="minimumGapSeconds"/>, so cameras going off together make one click, not a rattle.
/// </summary>
public sealed class PhotoShutter : Component
{
    public AudioClip? shutterSound;
    public float minimumGapSeconds = 0.6f;

    /// <summary>How far from the player a photo is still heard, in metres.</summary>
    public float hearingDistance = 18f;

    private double lastClick = double.NegativeInfinity;

    /// <summary>A photo is taken at <paramref name="where"/>; true when its click is heard.</summary>
    public bool Click(Vector3 where)
    {
        var now = World.Time.GameTime;
        if (now - lastClick < minimumGapSeconds || !NearPlayer(where))
        {
            return false;
        }

        lastClick = now;
        AudioPlayer.Play(shutterSound);
        return true;
    }

    private bool NearPlayer(Vector3 where) =>
        PlayerManager.instance is { } player && Vector3.Distance(player.Transform.Position, where) <= hearingDistance;
}
