using Menagerie.Player;

namespace Menagerie.Progression;

/// <summary>
/// Steers the ship under the joystick while enabled: it faces the drag and eases its speed toward the drag's
/// power, so on release it glides on along its heading while it slows down.
/// </summary>
public sealed class SpaceShipMovement : Component
{
    public InputProvider inputProvider = null!;
    public Transform graphicTransform = null!;

    /// <summary>Units per second at full deflection.</summary>
    public float speed_max = 8f;

    /// <summary>Per second: how fast the speed factor follows the deflection.</summary>
    public float speed_lerp = 3f;

    public float speedFactor_target;
    public float speedFactor_current;
    public Vector3 direction;

    public void MovementActivation(bool activeBool) => Enabled = activeBool;

    // The joystick is reached only once the ship is first steered, never while the scene is still being built.
    protected override void Start()
    {
        SubscribeWhileEnabled(inputProvider.OnDrag, OnDrag);
        SubscribeWhileEnabled(inputProvider.OnTouch, OnTouch);
    }

    protected override void FixedUpdate()
    {
        var step = World.Time.StepDeltaTime;
        speedFactor_current = Blend.Toward(speedFactor_current, speedFactor_target, speed_lerp, step);
        World.Log.Info($"curren {speedFactor_current}   target {speedFactor_target}");
        Transform.Position += direction * step * speedFactor_current * speed_max;
    }

    private void OnDrag(Vector3 dragDirection, float amount)
    {
        direction = dragDirection;
        graphicTransform.LookAt(Transform.Position + dragDirection);
        speedFactor_target = amount;
    }

    private void OnTouch(bool touchDown)
    {
        if (!touchDown)
        {
            speedFactor_target = 0f;
        }
    }
}
