using Menagerie.Platform.Navigation;
using Menagerie.Player;

namespace Menagerie.Autopilot;

/// <summary>
/// Walks and flies the bot where it means to go by dragging the joystick: along the island's walkways around the
/// pools and the kiosk, straight across the sea. When the body stops making headway it plans again, and then
/// sidesteps a little, as a person nudges past a corner.
/// </summary>
public sealed class BotLegs(BotSight sight, BotHands hands, GameRandom random, Func<Vector2> screenSize)
{
    private const float CornerReach = 0.45f;
    private const float SlowDownDistance = 1.2f;
    private const float SlowestPower = 0.35f;
    private const float StuckCheckSeconds = 1.2f;
    private const float StuckDistance = 0.25f;
    private const float SidestepSeconds = 0.6f;
    private const float NewGoalDistance = 0.75f;
    private const int IslandSearchRings = 4;
    private const int IslandSearchDirections = 16;
    private const float IslandSearchStep = 0.9f;

    private readonly List<Vector2> corners = [];
    private Vector3? planned;
    private int next;
    private double checkAt;
    private Vector3 checkFrom;
    private int stuckCount;
    private double sidestepUntil;
    private Vector2 sidestep;
    private Vector2 pressPoint;
    private int heldFrames;

    private double Now => sight.World.Time.GameTime;

    /// <summary>Whether the body stands on the island's walkways, where pools and the kiosk are in the way.</summary>
    public bool IsOnWalkway => sight.World.Navigation().Grid?.IsWalkable(TriggerSpot.Ground(sight.BodyPosition)) == true;

    /// <summary>
    /// Heads for <paramref name="goal"/> until <paramref name="arrived"/> holds for the body, then lets go so the
    /// body stands still there; true once it stands.
    /// </summary>
    public bool GoTo(Vector3 goal, Func<Vector3, bool> arrived)
    {
        var body = sight.BodyPosition;
        if (arrived(body))
        {
            Stand();
            return true;
        }

        if (planned is not { } last || TriggerSpot.Ground(last - goal).Length() > NewGoalDistance)
        {
            Plan(body, goal);
        }

        WatchHeadway(body, goal);
        if (Now < sidestepUntil)
        {
            Steer(sidestep, 1f);
            return false;
        }

        var here = TriggerSpot.Ground(body);
        while (next < corners.Count && Vector2.Distance(here, corners[next]) < CornerReach)
        {
            next++;
        }

        var waypoint = next < corners.Count ? corners[next] : TriggerSpot.Ground(goal);
        var left = Vector2.Distance(here, TriggerSpot.Ground(goal));
        var power = next < corners.Count - 1 ? 1f : Math.Clamp(left / SlowDownDistance, SlowestPower, 1f);
        Steer(waypoint - here, power);
        return false;
    }

    /// <summary>Steers straight at a moving <paramref name="target"/> at full power, as when chasing an animal.</summary>
    public void Chase(Vector3 target)
    {
        Forget();
        Steer(TriggerSpot.Ground(target - sight.BodyPosition), 1f);
    }

    /// <summary>Lets go of the joystick: the body stops.</summary>
    public void Stand()
    {
        Forget();
        hands.LetGo();
    }

    private void Forget()
    {
        planned = null;
        stuckCount = 0;
    }

    private void Plan(Vector3 body, Vector3 goal)
    {
        planned = goal;
        next = 0;
        corners.Clear();
        checkAt = Now + StuckCheckSeconds;
        checkFrom = body;
        var grid = sight.World.Navigation().Grid;
        var from = TriggerSpot.Ground(body);
        var to = TriggerSpot.Ground(goal);

        // Over open water there is nothing to walk around; a path is planned only when either end is on the island.
        if (grid is null || (!IsOnIsland(grid, from) && !IsOnIsland(grid, to)) || grid.FindPath(from, to) is not { } path)
        {
            return;
        }

        corners.AddRange(path.Corners);
    }

    /// <summary>On the walkways or close beside them: in a pool, at a counter, on the beach.</summary>
    private static bool IsOnIsland(NavigationGrid grid, Vector2 point)
    {
        if (grid.IsWalkable(point))
        {
            return true;
        }

        for (var ring = 1; ring <= IslandSearchRings; ring++)
        {
            for (var i = 0; i < IslandSearchDirections; i++)
            {
                var angle = i * MathF.Tau / IslandSearchDirections;
                if (grid.IsWalkable(point + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring * IslandSearchStep)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void WatchHeadway(Vector3 body, Vector3 goal)
    {
        if (Now < checkAt)
        {
            return;
        }

        var moved = TriggerSpot.Ground(body - checkFrom).Length();
        checkAt = Now + StuckCheckSeconds;
        checkFrom = body;
        if (moved >= StuckDistance)
        {
            stuckCount = 0;
            return;
        }

        stuckCount++;
        Plan(body, goal);
        if (stuckCount >= 2)
        {
            var angle = random.Range(0f, MathF.Tau);
            sidestep = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            sidestepUntil = Now + SidestepSeconds;
        }
    }

    /// <summary>
    /// Drags from the joystick's centre toward <paramref name="ground"/> (x east, y north), as far as the joystick's
    /// reach times <paramref name="power"/>; a fresh drag starts with a press at the middle of the screen.
    /// </summary>
    private void Steer(Vector2 ground, float power)
    {
        var screen = screenSize();
        if (!hands.IsPointerDown || sight.Joystick is not { } joystick)
        {
            heldFrames = 0;
            hands.HoldAt(pressPoint == Vector2.Zero ? screen / 2f : pressPoint);
            return;
        }

        // A press that landed on a button belongs to the screen, not the joystick: lift and press somewhere else.
        if (++heldFrames > 2 && joystick.Source != SteeringSource.Pointer)
        {
            pressPoint = screen * new Vector2(random.Range(0.35f, 0.65f), random.Range(0.4f, 0.7f));
            hands.LetGo();
            return;
        }

        var direction = ground.LengthSquared() > 1e-6f ? Vector2.Normalize(ground) : Vector2.Zero;
        var reach = joystick._dragMax * MathF.Min(screen.X, screen.Y) * power;
        var centre = joystick.CenterPos;

        // The joystick reads screen points (y up); the pointer is in window pixels (y down).
        var handle = new Vector2(centre.X, centre.Y) + (direction * reach);
        hands.HoldAt(new Vector2(handle.X, screen.Y - handle.Y));
    }
}
