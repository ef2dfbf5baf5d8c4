/*
 * Builds the level and player that the player tests share and drives them with scripted touches.
 * The world belongs to a PlayerValuesWorld, which also supplies the speed stat and is disposed
 * with the rig. Construction sets the stats, starts the level and attaches the input, then adds
 * ground, camera and joystick before the player, and steps once more so that tests begin with a
 * running scene. Drag, Hold and Release queue input and play it to the end, while Run steps a
 * given number of frames; they return the rig so calls can be chained.
 */
using System.Numerics;
using Menagerie.Animals.Vision;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Input;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Player;
using Menagerie.Presentation;
using Menagerie.Tests.Core;

namespace Menagerie.Tests.Player;

/// <summary>
/// A small level for the player: an island of soil from x −10 to 10 with a diving board out to x 14, a sea of air
/// around it, a camera rig with zoom, a scripted joystick and a player at the island's centre. Each frame of
/// <see cref="Frame"/> seconds runs exactly one physics step.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    public const float Frame = 0.02f;
    /// <summary>
    /// Shared by the ground objects and the movement's layer mask; if the two differed, the player
    /// would find no ground.
    /// </summary>
    public const int GroundLayer = 8;
    public static readonly Vector2 ScreenCentre = new(500f, 500f);

    private readonly PlayerValuesWorld values = new();

    public PlayerRig(float speed = 5f, float airSpeedFactor = 1.5f)
    {
        // A table with one entry gives the same speed at any higher level too, because levels past
        // the end use the last entry.
        values.Speed.statList = PlayerValuesWorld.Table(speed);
        values.Speed.airSpeedFactor = airSpeedFactor;
        values.StartLevel();
        World.Input().Source = Input;
        World.Step(Frame);

        // Island and board both have their top at y 0 and meet at x 10, so the player crosses
        // between them on the level. The sea's top is at −1 and it also runs beneath them, so the
        // upper surface has to win there.
        Ground("Island", GroundTags.Soil, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Ground("dive_board", GroundTags.Soil, new Vector3(12f, -0.25f, 0f), new Vector3(4f, 0.5f, 2f));
        Ground("Sea", GroundTags.Air, new Vector3(0f, -1.5f, 0f), new Vector3(400f, 1f, 400f));
        CameraRig = World.CreateObject("CameraRig").AddComponent(new CameraManager { chaseLerpSpeed_normal = 5f });
        var camera = CameraRig.SceneObject.CreateChild("Camera").AddComponent<Camera>();
        Zoom = camera.SceneObject.AddComponent(new CameraHelper { camera = camera, zoomAmount_In = 40f, zoomAmount_Out = 60f });
        // On the 1000-pixel screen a maximum of 0.1 is a radius of 100 pixels, which is why drags
        // of 200 pixels give full power.
        Joystick = World.CreateObject("Joystick").AddComponent(new InputManager { _dragMin = 0.02f, _dragMax = 0.1f });

        var player = World.CreateObject("Player");
        player.Tag = "Player";
        var graphic = player.CreateChild("Graphic");
        Animator = graphic.AddComponent<Animator>();
        Backpack = graphic.CreateChild("Backpack").AddComponent<Animator>();
        Vision = player.CreateChild("Vision").AddComponent<PlayerVisionArea>();
        Flames = [graphic.CreateChild("FlameL").AddComponent<ParticleEmitter>(), graphic.CreateChild("FlameR").AddComponent<ParticleEmitter>()];
        Movement = player.AddComponent(new PlayerMovement
        {
            inputProvider = new InputProvider(World, new Template("Input", o => o.AddComponent<InputManager>())),
            graphicTransform = graphic.Transform,
            animController = Animator,
            groundLayer = LayerMask.FromLayers(GroundLayer),
            playerVisionArea = Vision,
            backpackAnimator = Backpack,
            jetpackParticle = [.. Flames],
        });
        // Starts disabled, so a test that finds it enabled knows that something started the dive.
        Dive = player.AddComponent(new PlayerDive { Enabled = false, yFactor = 2f, time_max = 1f, yCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f) });
        // Lets the player find the island beneath it, so a test begins on soil even if it switches
        // movement off at once.
        World.Step(Frame);
    }

    public World World => values.World;

    public ScriptedInput Input { get; } = new(new Vector2(1000f, 1000f));

    public PlayerStat_Speed Speed => values.Speed;

    public CameraManager CameraRig { get; }

    public CameraHelper Zoom { get; }

    public InputManager Joystick { get; }

    public PlayerMovement Movement { get; }

    public PlayerDive Dive { get; }

    public Animator Animator { get; }

    public Animator Backpack { get; }

    public PlayerVisionArea Vision { get; }

    public IReadOnlyList<ParticleEmitter> Flames { get; }

    public Transform Player => Movement.Transform;

    /// <summary>Puts the finger down at the screen centre and drags it <paramref name="offset"/> pixels (y down) in one frame.</summary>
    public PlayerRig Drag(Vector2 offset)
    {
        // The finger stays down afterwards, so Hold goes on at the same power until Release.
        // Because y points down, an offset of (0, −200) sends the player toward +Z.
        Input.Press(ScreenCentre).DragTo(ScreenCentre + offset, 1);
        return Play();
    }

    public PlayerRig Hold(int frames)
    {
        Input.Hold(frames);
        return Play();
    }

    public PlayerRig Release()
    {
        Input.Release();
        return Play();
    }

    /// <summary>Runs until the scripted input is used up.</summary>
    public PlayerRig Play()
    {
        // Depends on each world step taking one frame from the script; with nothing queued no step
        // runs.
        while (Input.PendingFrames > 0)
        {
            World.Step(Frame);
        }

        return this;
    }

    public PlayerRig Run(int frames)
    {
        World.Run(frames, Frame);
        return this;
    }

    public void Dispose() => values.Dispose();

    /// <summary>
    /// The movement reports the object's name as its ground name and takes the kind, soil or air,
    /// from the tag. The name matters too: leaving "dive_board" is what raises a dive.
    /// </summary>
    private void Ground(string name, string tag, Vector3 centre, Vector3 size)
    {
        var ground = World.CreateObject(name);
        ground.Tag = tag;
        ground.Layer = GroundLayer;
        ground.Transform.Position = centre;
        ground.AddComponent(new BoxCollider { Size = size });
    }
}
