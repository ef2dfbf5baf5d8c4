using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Navigation;

/// <summary>
/// Walks its object over the level's walkable area toward a destination at <see cref="Speed"/>, turning to face
/// where it goes at <see cref="AngularSpeed"/>. The object keeps its height; only X and Z change.
/// </summary>
public sealed class NavAgent : Component
{
    // Closer than this to the stopping point the agent has arrived: positions kept through a parent's transform
    // drift by a few millionths of a unit, which must neither count as still being on the way nor creep it on.
    private const float ArrivalTolerance = 1e-4f;

    private PathFollower? follower;
    private Vector3 destination;
    private float speed = 3.5f;
    private float angularSpeed = 120f;
    private float acceleration;
    private float stoppingDistance;
    private float currentSpeed;
    private bool hasHalted;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed
    {
        get => speed;
        set => speed = NonNegative(value);
    }

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = NonNegative(value);
    }

    /// <summary>Units per second squared to speed up and brake; 0 walks at full speed at once.</summary>
    public float Acceleration
    {
        get => acceleration;
        set => acceleration = NonNegative(value);
    }

    /// <summary>The agent stops this far (along the path) before the end of its path.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set
        {
            stoppingDistance = NonNegative(value);
            hasHalted = false;
        }
    }

    /// <summary>Holds the agent in place while keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The point last asked for; setting it plans a path as <see cref="SetDestination"/> does.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public bool HasPath => follower is not null;

    public NavPath? Path => follower?.Path;

    /// <summary>Length of the path still ahead of the agent; 0 without a path, and at most the stopping distance once it has halted there.</summary>
    public float RemainingDistance
    {
        get
        {
            var remaining = follower?.RemainingFrom(GroundPlane.ToGround(Transform.Position)) ?? 0f;
            return hasHalted ? MathF.Min(remaining, stoppingDistance) : remaining;
        }
    }

    /// <summary>The motion of the last frame in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Plans a path to <paramref name="target"/> at once, so <see cref="RemainingDistance"/> is right from the next
    /// read. False when the level has no walkable cell; the agent then has no path.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        return Plan();
    }

    /// <summary>Drops the path; the agent stands still until it gets a destination.</summary>
    public void ResetPath()
    {
        follower = null;
        hasHalted = false;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once and plans again from there when it had a path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        hasHalted = false;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        return follower is null || Plan();
    }

    /// <summary>Plans again when the grid changed under the current path (an obstacle came or went).</summary>
    internal void KeepPlanCurrent(NavigationGrid? grid)
    {
        if (follower is not null && !follower.IsPlannedOn(grid))
        {
            Plan();
        }
    }

    internal void Move(float deltaSeconds)
    {
        if (deltaSeconds <= 0f)
        {
            return;
        }

        var ground = GroundPlane.ToGround(Transform.Position);
        var toStop = (follower?.RemainingFrom(ground) ?? 0f) - stoppingDistance;
        hasHalted |= follower is not null && toStop <= ArrivalTolerance;
        if (follower is null || IsStopped || hasHalted)
        {
            currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        currentSpeed = NextSpeed(toStop, deltaSeconds);
        var step = currentSpeed * deltaSeconds;
        hasHalted = step >= toStop - ArrivalTolerance;
        var moved = follower.Advance(ground, MathF.Min(step, toStop));
        var height = Transform.Position.Y;
        var motion = GroundPlane.ToWorld(moved - ground, 0f);
        Transform.Position = GroundPlane.ToWorld(moved, height);
        Velocity = motion / deltaSeconds;
        TurnToward(motion, deltaSeconds);
    }

    protected internal override void OnEnable() => World.Navigation().Add(this);

    protected internal override void OnDisable() => World.Navigation().Remove(this);

    private bool Plan()
    {
        var navigation = World.Navigation();
        var path = navigation.FindPath(Transform.Position, destination);
        hasHalted = false;
        follower = path is null ? null : new PathFollower(path, navigation.Grid);
        if (path is null)
        {
            World.Log.Warning($"'{Name}' cannot plan a path: the navigation grid has no walkable cell.");
        }

        return path is not null;
    }

    /// <summary>Speeds up toward <see cref="Speed"/> and brakes so the agent can halt at the stopping point.</summary>
    private float NextSpeed(float toStop, float deltaSeconds)
    {
        if (acceleration <= 0f)
        {
            return speed;
        }

        var braking = MathF.Sqrt(2f * acceleration * toStop);
        return MathF.Min(MathF.Min(speed, currentSpeed + (acceleration * deltaSeconds)), braking);
    }

    private void TurnToward(Vector3 motion, float deltaSeconds)
    {
        if (motion.LengthSquared() < 1e-12f)
        {
            return;
        }

        var facing = Rotations.LookRotation(motion);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, angularSpeed * deltaSeconds);
    }

    private static float NonNegative(float value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        return value;
    }
}
