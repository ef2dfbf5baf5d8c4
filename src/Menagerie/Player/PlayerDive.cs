using Menagerie.Core.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;

namespace Menagerie.Player;

/// <summary>
/// A short scripted dive: the height follows a curve over a fixed time, with gravity off, while the joystick
/// keeps moving the player sideways. Disabled except during a dive.
/// </summary>
public class PlayerDive : Component
{
    public AnimationCurve yCurve = AnimationCurve.Constant(0f, 1f, 0f);
    public PlayerManager? playerManager;
    public float yFactor = 1f;
    public float time_max = 1f;
    public Rigidbody? playerRigid;
    public Vector3 startPos;
    public float time_current;
    public bool isActive;
    public AudioClip? diveSound;

    /// <summary>Starts a dive from where the player is; a dive under way starts over.</summary>
    public void StartDive()
    {
        Enabled = true;
        startPos = Transform.Position;
        time_current = 0f;
        isActive = true;
        SetGravity(false);
        AudioPlayer.Play(diveSound);
    }

    protected override void Update()
    {
        SetHeight(startPos.Y + (yFactor * yCurve.Evaluate(time_current / time_max)));
        time_current += World.Time.DeltaTime;
        if (time_current > time_max)
        {
            SetHeight(startPos.Y);
            FinishDive();
        }
    }

    private void FinishDive()
    {
        Enabled = false;
        isActive = false;
        SetGravity(true);
    }

    private void SetHeight(float y)
    {
        var position = Transform.Position;
        Transform.Position = position with { Y = y };
    }

    private void SetGravity(bool on)
    {
        if (playerRigid is not null)
        {
            playerRigid.UseGravity = on;
        }
    }
}
