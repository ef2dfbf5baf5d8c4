namespace Menagerie.Animals;

/// <summary>
/// Moves an animal freely in three dimensions inside its box, with no navigation: it keeps a destination,
/// turns its model smoothly toward it, eases its speed, and picks a new destination after a random time.
/// While fleeing, the destination is an escape step away from the catcher, renewed on its own timing.
/// </summary>
public sealed class AnimalMovement : Component
{
    private const float EscapeStepLength = 2f;

    public Animal? animal;
    public Transform? graphicTransform;
    public float moveSpeed;
    public float moveSpeed_current;
    public float moveSpeed_target;
    public Vector2 time_maxNormal = new(2f, 4f);
    public Vector2 time_maxExcape = new(0.5f, 1f);
    public float time_current;
    public Vector3 destination;
    public Vector3 direction_current;
    public Vector3 newDirection;
    public bool isEscape;
    public float speedLerp = 3f;
    public float directionLerp_normal = 3f;
    public float directionLerp_escape = 8f;

    public Transform GraphicTransfom => graphicTransform ?? Transform;

    public void SetMoveSpeed(float newSpeed)
    {
        moveSpeed = newSpeed;
        moveSpeed_target = newSpeed;
    }

    /// <summary>One movement step; the wandering and fleeing states call it each frame.</summary>
    public void Movement()
    {
        var deltaTime = World.Time.DeltaTime;
        CountDownToNextDestination(deltaTime);
        SteerTowardDestination(deltaTime);
        moveSpeed_current = Blend.Toward(moveSpeed_current, moveSpeed_target, speedLerp, deltaTime);
        Transform.LocalPosition += newDirection * deltaTime * moveSpeed_current;
    }

    /// <summary>Chooses a new destination near the animal inside its box, or an escape step while fleeing.</summary>
    public void UpdateDestination()
    {
        var bounds = animal?.animalBounds;
        if (bounds is null)
        {
            return;
        }

        destination = bounds.GetRandomPoint_NearObject(Transform);
        if (!bounds.InBound(destination))
        {
            destination = bounds.GetRandomPoint();
        }

        if (isEscape && Catcher() is { } catcher)
        {
            destination = bounds.GetEscapePoint(catcher.Position, Transform.Position, EscapeStepLength);
        }

        direction_current = (destination - Transform.Position).NormalizedOrZero();
        moveSpeed_target = moveSpeed;
    }

    private void CountDownToNextDestination(float deltaTime)
    {
        if (time_current > 0f)
        {
            time_current -= deltaTime;
            return;
        }

        var range = isEscape ? time_maxExcape : time_maxNormal;
        time_current = World.Random.Range(range.X, range.Y);
        UpdateDestination();
    }

    private void SteerTowardDestination(float deltaTime)
    {
        var model = GraphicTransfom;
        var forward = model.Forward;
        var turnRate = isEscape ? directionLerp_escape : directionLerp_normal;
        newDirection = Blend.Toward(forward, direction_current, turnRate, deltaTime).NormalizedOrZero();

        // With no heading the model keeps the way it faces instead of snapping to a default.
        if (newDirection != Vector3.Zero)
        {
            model.LookAt(Transform.Position + newDirection);
        }
    }

    private Transform? Catcher() => animal?.AnimalStateManager_script?.PlayerVisionArea_script?.Transform;
}
