/*
 * Drives a loaded Level_1 with scripted pointer and key input and checks how the player, camera,
 * sounds and event listeners respond. xUnit builds the class anew for each test, so each one
 * starts from its own freshly loaded level with the start screen already tapped away. Tests that
 * steer queue input on the script, step frames until the queue is empty, and then read positions
 * and states through the references taken in the constructor. Distances and frame counts matter
 * together: a shorter hold would leave the player short of the place the assertions expect.
 */
using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Sounds;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Input;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Rendering;
using Menagerie.Player;
using Menagerie.Presentation;

namespace Menagerie.Tests.Content;

public sealed class Level1SceneTests : IDisposable
{
    private const float Frame = Level1Session.Frame;
    private static readonly Vector2 Centre = Level1Session.Centre;

    /// <summary>A point of the east lawn a few steps from the shore.</summary>
    private static readonly Vector3 EastLawn = new(25f, 0f, 1.5f);

    private readonly Level1Session level = new();
    private readonly World world;
    private readonly ScriptedInput script;
    private readonly PlayerManager player;
    private readonly CameraManager rig;

    /// <summary>
    /// The session field is initialised before this body runs, so the level is already loaded and
    /// both singletons are set. The references stay on this first load's objects, which the reload
    /// test relies on.
    /// </summary>
    public Level1SceneTests()
    {
        world = level.World;
        script = level.Script;
        player = PlayerManager.instance!;
        rig = CameraManager.instance!;
    }

    public void Dispose() => level.Dispose();

    private PlayerMovement Movement => player.playerMovement;

    private Vector3 Position => player.Transform.Position;

    [Fact]
    public void The_player_starts_standing_on_the_island_with_the_camera_on_it()
    {
        Assert.Equal(GroundEnum.soil, Movement.groundEnum_current);
        Assert.Equal("Island", Movement.groundName);
        Assert.Equal(0f, Position.Y, 2);
        Assert.Same(player.Transform, rig.targetCurrent);
        Assert.All(Movement.jetpackParticle, f => Assert.Equal(0f, f.EmissionRate));
    }

    [Fact]
    public void The_level_opens_to_the_sea_looping_softly_with_the_shared_player_ready()
    {
        // The tap through the start screen clicks; the sea is the one sound that loops.
        var sea = Assert.Single(((SilentAudioBackend)world.Audio().Backend).Voices, v => v.Loop);

        Assert.Same(GameSounds.SeaAmbience, sea.Clip);
        Assert.True(sea.Loop);
        Assert.False(sea.IsStopped);
        Assert.NotNull(AudioPlayer.Instance);
        Assert.NotNull(AudioManager.instance);
    }

    [Fact]
    public void Every_rise_of_the_player_level_sounds_the_fanfare()
    {
        PlayerLevel.instance.IncreaseLevel(1);
        // A tenth of a second passes between the rises, so the second one falls in a later frame
        // than the first.
        world.RunFor(0.1f, Frame);
        PlayerLevel.instance.IncreaseLevel(1);

        // Filtering by clip keeps the start screen's click and the looping sea out of the count.
        Assert.Equal(2, ((SilentAudioBackend)world.Audio().Backend).Voices.Count(v => v.Clip == GameSounds.LevelUp));
    }

    [Fact]
    public void A_drag_across_the_level_flies_the_player_out_over_the_sea_and_back_with_the_camera_following()
    {
        player.Transform.Position = EastLawn;
        // One second of frames lets the scene settle after the jump to the lawn, before any input
        // is given.
        world.Run(60, Frame);
        // Five frames of drag and 240 held frames give about four seconds of eastward flight.
        // There is no release, so the finger is still down in the checks below and the next drag
        // continues the same press.
        script.Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 5).Hold(240);
        Play();

        Assert.False(IslandShape.IsLand(Ground(Position)));
        Assert.Equal(GroundEnum.air, Movement.groundEnum_current);
        Assert.True(Movement.GetAirBool);
        Assert.True(Movement.playerVisionArea!.isActive);
        Assert.True(Movement.backpackAnimator!.IsInState(PlayerMovement.BackpackOpenState));
        Assert.All(Movement.jetpackParticle, f => Assert.Equal(PlayerMovement.JetpackRateOn, f.EmissionRate));
        Assert.True(Movement.jetpackParticle.Sum(f => f.ParticleCount) > 0);
        // The field of view need only be within 2 of the zoomed-out amount and may not exceed it,
        // so a zoom that eases in from below passes.
        Assert.InRange(world.Rendering().MainCamera!.FieldOfView, CameraHelper.instance!.zoomAmount_Out - 2f, CameraHelper.instance.zoomAmount_Out);
        // While the player is flying the camera may trail by up to 2.5 units; after the rest at
        // the end only 0.5 is allowed.
        Assert.True(HorizontalDistance(rig.Transform.Position, Position) < 2.5f);
        Assert.Equal(0f, Position.Y, 1);

        // The hold back west is 60 frames longer than the one out, which leaves time to turn round
        // and get well onto land before the release.
        script.DragTo(Centre + new Vector2(-150f, 0f), 5).Hold(300).Release();
        Play();
        // A further second without input lets the backpack close, the zoom return and the camera
        // catch up.
        world.Run(60, Frame);

        Assert.True(IslandShape.IsLand(Ground(Position)));
        Assert.Equal(GroundEnum.soil, Movement.groundEnum_current);
        Assert.True(Movement.backpackAnimator!.IsInState(PlayerMovement.BackpackCloseState));
        Assert.False(Movement.playerVisionArea!.isActive);
        Assert.All(Movement.jetpackParticle, f => Assert.Equal(0f, f.EmissionRate));
        Assert.InRange(world.Rendering().MainCamera!.FieldOfView, CameraHelper.instance!.zoomAmount_In, CameraHelper.instance.zoomAmount_In + 2f);
        Assert.True(HorizontalDistance(rig.Transform.Position, Position) < 0.5f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void Flying_at_the_rim_of_the_sea_stops_there_instead_of_leaving_the_level(float screenX, float screenY)
    {
        // Screen rows count downwards while north is up the screen, so Y changes sign on its way
        // to world Z. For (0, 1) the finger drags to (640, 510) and outward is (0, 0, -1), south.
        var outward = new Vector3(screenX, 0f, -screenY);
        // Starting 3 units inside the rim keeps the flight short, so nearly all of the 300 held
        // frames push against the edge.
        player.Transform.Position = outward * ((Island.SeaSize / 2f) - 3f);
        script.Press(Centre).DragTo(Centre + (new Vector2(screenX, screenY) * 150f), 5).Hold(300).Release();

        Play();

        // Projecting on the outward direction gives a positive distance from the middle for all
        // four cases, so one range serves them all.
        var reach = Vector3.Dot(Position, outward);
        Assert.InRange(reach, (Island.SeaSize / 2f) - 1f, Island.SeaSize / 2f);
        Assert.Equal(GroundEnum.air, Movement.groundEnum_current);
    }

    [Fact]
    public void Walking_off_the_end_of_the_diving_board_dives_and_comes_back_to_flying_height()
    {
        player.Transform.Position = new Vector3(0f, 0f, Island.DivingBoardStart - 2f);
        var dives = 0;
        Movement.DiveAction.Subscribe(() => dives++);
        script.PressKeys(300, Key.W);

        var peak = 0f;
        // Frames are stepped here rather than through Play because the top of the dive passes
        // between start and end and has to be sampled frame by frame.
        while (script.PendingFrames > 0)
        {
            world.Step(Frame);
            peak = MathF.Max(peak, Position.Y);
        }

        Assert.Equal(1, dives);
        Assert.True(peak > 1.5f, $"peak {peak}");
        Assert.Equal(GroundEnum.air, Movement.groundEnum_current);
        Assert.True(Position.Z > Island.DivingBoardStart + Island.DivingBoardLength);
        // A second and a half more lets the dive finish, after which the height must be back at
        // zero.
        world.Run(90, Frame);
        Assert.False(player.playerDive.isActive);
        Assert.Equal(0f, Position.Y, 1);
    }

    [Fact]
    public void The_backpack_bounce_and_the_walk_cycle_move_the_model()
    {
        var leg = player.playerMovement.animController.Transform.Find("Pose")!.Find("LegLeft")!;
        script.PressKeys(40, Key.D);
        Play();
        Assert.NotEqual(0f, Rotations.WrapDegrees(leg.LocalEulerAngles.X));

        player.BackPackBounce();
        // Six frames is a tenth of a second, early enough to catch the backpack still enlarged; 30
        // more must bring it back to its normal scale.
        world.Run(6, Frame);

        Assert.True(player.backPackAnim.Transform.LocalScale.X > 1.05f);
        world.Run(30, Frame);
        Assert.Equal(1f, player.backPackAnim.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_level_keeps_one_set_of_assets_across_reloads()
    {
        var assets = GameAssets.Of(world);
        world.Scenes.Load(GameScenes.Level1);
        world.Run(3, Frame);

        Assert.Same(assets, GameAssets.Of(world));
        Assert.Single(world.FindComponents<PlayerManager>());
        // The constructor's reference belongs to the first load, so a different instance shows
        // that the player was rebuilt while the assets were kept.
        Assert.NotSame(player, PlayerManager.instance);
        Assert.Single(world.FindComponents<InputManager>());
    }

    [Fact]
    public void A_level_that_is_left_leaves_nothing_of_it_listening_to_the_player_values_that_outlive_it()
    {
        var backpack = PlayerInventory.instance;
        // Each entry holds a function rather than a result, so the same table can be read once
        // with the level running and again after it is left.
        var values = new (string Name, Func<bool> Listened)[]
        {
            ("cash", () => Cash.instance.CashChangeEvent.HasSubscribers),
            ("backpack kinds", () => backpack.ResourceChangeEvent.HasSubscribers),
            ("backpack counts", () => backpack.ResourceCountChangeEvent.HasSubscribers),
            ("backpack fill", () => backpack.CapacityChangeEvent.HasSubscribers),
            ("level", () => PlayerLevel.instance.LevelUpEvent.HasSubscribers),
            ("capacity", () => PlayerStat_Capacity.instance.ChangeAction.HasSubscribers),
            ("speed", () => PlayerStat_Speed.instance.ChangeAction.HasSubscribers),
        };
        var listened = values.Where(v => v.Listened()).Select(v => v.Name).ToList();
        // Without at least one listener beforehand, the empty list at the end would prove nothing.
        Assert.Contains("cash", listened);

        world.Scenes.Register("Elsewhere", _ => GameHolders.Build(world));
        world.Scenes.Load("Elsewhere");
        world.Run(3, Frame);

        // Comparing names instead of a count makes a failure say which value still has a listener.
        Assert.Empty(values.Where(v => v.Listened()).Select(v => v.Name));
    }

    private static Vector2 Ground(Vector3 position) => new(position.X, position.Z);

    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    private void Play() => level.Play();
}
