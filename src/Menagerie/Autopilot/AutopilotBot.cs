using Menagerie.Autopilot.Errands;
using Menagerie.Platform.Input;

namespace Menagerie.Autopilot;

/// <summary>
/// A player bot: an input source whose frames are the drags, taps and key presses a person would make. It reads the
/// level only to decide where to go, and asks its errands in turn, the first with something to do acting for the
/// frame. Its choices come from its own seed, so one seed on one save plays one game. Between two errands it
/// pauses a moment, as a person does.
/// </summary>
public sealed class AutopilotBot : IInputSource
{
    private const float ShortestPause = 0.15f;
    private const float LongestPause = 0.45f;

    // What the log calls the bot by when it fails.
    private const string FaultName = "autopilot";

    private readonly Errand[] errands;
    private Errand? current;
    private double pauseUntil;
    private CatchTrip? best;
    private long bestFrame = -1;

    public AutopilotBot(World world, int seed)
    {
        Random = new GameRandom(seed);
        Sight = new BotSight(world);
        Hands = new BotHands();
        Legs = new BotLegs(Sight, Hands, Random, () => ScreenSize);
        Screen = new BotScreen(Hands, () => ScreenSize);
        Trip = new TripClock(Sight);
        errands =
        [
            new StartScreenErrand(),
            new LevelUpCardErrand(),
            new UpgradeMenuErrand(),
            new PayErrand(),
            new UpgradeSpotErrand(),
            new DropErrand(),
            new RareDropErrand(),
            new ServeErrand(),
            new CollectErrand(),
            new TipErrand(),
            new ShipErrand(),
            new CatchErrand(),
            new TutorialArrowErrand(),
            new WaitAtCashierErrand(),
        ];
    }

    public GameRandom Random { get; }

    public BotSight Sight { get; }

    public BotHands Hands { get; }

    public BotLegs Legs { get; }

    public BotScreen Screen { get; }

    public TripClock Trip { get; }

    /// <summary>The size of the screen the bot's frames report; a host with a window sets it to the window's.</summary>
    public Vector2 ScreenSize { get; set; } = InputSystem.DefaultScreenSize;

    /// <summary>The errand acting now, none while the bot stands idle.</summary>
    public Errand? Current => current;

    /// <summary>
    /// Whether some kind is worth catching now and the trip out has not gone on too long; while rare animals ride in
    /// the backpack, only more rare ones are, so they reach the lagoon without a detour.
    /// </summary>
    public bool CanCatch => !Trip.IsLong && BestCatch is { } trip && (trip.IsRare || !RareDropErrand.HoldsRare(this));

    /// <summary>The kind worth a trip now (<see cref="CatchChoice.Best"/>), worked out once a frame.</summary>
    public CatchTrip? BestCatch
    {
        get
        {
            var frame = Sight.World.Time.FrameCount;
            if (frame != bestFrame)
            {
                (best, bestFrame) = (CatchChoice.Best(Sight), frame);
            }

            return best;
        }
    }

    /// <summary>Whether the backpack holds an animal that an open store takes.</summary>
    public bool HasDroppable => Sight.Stores.Any(s => DropErrand.Holds(this, s));

    /// <summary>
    /// This frame's devices. The input system asks before every hook of the frame and outside their barrier, so a
    /// fault of the bot's own is caught here: it is logged as a hook's is, and the bot lets go of everything and
    /// decides afresh in the next frame.
    /// </summary>
    public InputSample Sample()
    {
        try
        {
            if (!Hands.IsBusy && Sight.Refresh())
            {
                Trip.Watch();
                Decide();
            }

            return Hands.Sample(ScreenSize);
        }
        catch (Exception fault) when (HookBarrier.Catches(fault))
        {
            Sight.World.Faults.Report(FaultName, nameof(AutopilotBot), nameof(Sample), fault);
            current = null;
            Hands.Cancel();
            Hands.LetGo();
            return Hands.Sample(ScreenSize);
        }
    }

    private void Decide()
    {
        var now = Sight.World.Time.GameTime;
        if (now < pauseUntil)
        {
            return;
        }

        foreach (var errand in errands)
        {
            if (errand == current)
            {
                if (errand.Act(this))
                {
                    return;
                }

                continue;
            }

            if (Wants(errand))
            {
                return;
            }
        }

        current = null;
        Legs.Stand();
    }

    // A new errand begins after a short pause with the joystick let go: what it did in this frame is taken back.
    private bool Wants(Errand errand)
    {
        if (!errand.Act(this))
        {
            return false;
        }

        current = errand;
        Hands.Cancel();
        Legs.Stand();
        pauseUntil = Sight.World.Time.GameTime + Random.Range(ShortestPause, LongestPause);
        return true;
    }
}
