/*
 * Drives the player's movement with scripted drags on a PlayerRig and checks steps, facing,
 * animation, changes of ground, sounds, the dive signal and the joystick subscriptions. A test
 * usually places the player, lets a frame or two find the ground, drags and holds, then compares
 * positions or states. Positions are chosen against the rig's edges: soil ends at 10, the diving
 * board at x 14 and the sea at 200. Drags beyond the joystick's radius count as full power, which
 * makes a ground step 5 × 0.02 = 0.1.
 */
using System.Numerics;
using Menagerie.Platform.Audio;
using Menagerie.Player;
using Menagerie.Tests.Core;
using Menagerie.Tests.Core.Audio;
using Menagerie.Tests.Presentation;

namespace Menagerie.Tests.Player;

public sealed class PlayerMovementTests : IDisposable
{
    // A drag of 50 pixels on a 1000-pixel screen with a 100-pixel radius has power 0.5.
    private static readonly Vector2 HalfPowerRight = new(50f, 0f);

    private readonly PlayerRig rig = new(speed: 5f, airSpeedFactor: 1.5f);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// On soil the step is 5 × 0.5 × 0.02 = 0.05. At x 30 the player is over the sea, where the air
    /// factor of 1.5 makes it 0.075.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(30f, 0.075f)]
    public void One_physics_step_moves_by_speed_power_and_step_time_faster_in_the_air(float startX, float expectedStep)
    {
        rig.Player.Position = new Vector3(startX, 0f, 0f);
        rig.Run(1).Drag(HalfPowerRight);
        // Taken after the drag, whose own frames already move the player, so the difference covers
        // exactly the one held step.
        var before = rig.Player.Position;

        rig.Hold(1);

        Assert.Equal(expectedStep, rig.Player.Position.X - before.X, 4);
        Assert.Equal(before.Y, rig.Player.Position.Y);
        Assert.Equal(before.Z, rig.Player.Position.Z);
    }

    /// <summary>
    /// Levels count from 1: level 2 picks the second entry, 3, and moves 0.06 in a step. Level 4 is
    /// past the three entries and uses the last, 5, for 0.1.
    /// </summary>
    [Theory]
    [InlineData(2, 3f)]
    [InlineData(4, 5f)]
    public void The_speed_comes_from_the_stat_level_and_a_level_beyond_the_table_moves_at_the_last_entry(int level, float unitsPerSecond)
    {
        // The table is replaced after the rig has started, so the movement has to use the current
        // stat and not a speed kept from the start.
        rig.Speed.statList = PlayerValuesWorld.Table(2f, 3f, 5f);
        rig.Speed.CurrentLevel = level;
        rig.Drag(new Vector2(0f, -200f));
        var before = rig.Player.Position;

        rig.Hold(1);

        Assert.Equal(unitsPerSecond * PlayerRig.Frame, rig.Player.Position.Z - before.Z, 4);
    }

    /// <summary>
    /// No frames are held after the drag, so a model that turned gradually would not yet face left.
    /// </summary>
    [Fact]
    public void The_model_faces_the_drag_at_once()
    {
        rig.Drag(new Vector2(-200f, 0f));

        GeometricFormulaTests.AssertNear(new Vector3(-1f, 0f, 0f), rig.Movement.GraphicTransform.Forward);
    }

    [Fact]
    public void Releasing_stops_at_once_while_the_animated_speed_eases_down()
    {
        rig.Drag(new Vector2(200f, 0f)).Hold(30);
        Assert.InRange(rig.Animator.GetFloat(PlayerMovement.SpeedParameter), 0.95f, 1f);

        rig.Release();
        // Read after the release has been played; the three frames that follow must not shift the
        // player at all.
        var stopped = rig.Player.Position;
        rig.Run(3);

        Assert.Equal(stopped, rig.Player.Position);
        Assert.True(rig.Movement.IsStop);
        var easing = rig.Animator.GetFloat(PlayerMovement.SpeedParameter);
        // The range lies strictly between full speed and rest, so it fails both for an animation
        // that snaps to zero and for one that does not slow down.
        Assert.InRange(easing, 0.3f, 0.9f);
        rig.Run(60);
        Assert.True(rig.Animator.GetFloat(PlayerMovement.SpeedParameter) < 0.01f);
    }

    [Fact]
    public void Taking_off_over_air_opens_the_backpack_lights_the_jet_pack_and_zooms_out_and_landing_undoes_it()
    {
        Assert.All(rig.Flames, f => Assert.Equal(0f, f.EmissionRate));

        // The island ends at z 10, only 0.1 ahead, so a few full-power frames cross it. The
        // opposite drag later runs for as many frames and brings the player back over soil.
        rig.Player.Position = new Vector3(0f, 0f, 9.9f);
        rig.Drag(new Vector2(0f, -200f)).Hold(5);

        Assert.Equal(GroundEnum.air, rig.Movement.groundEnum_current);
        Assert.True(rig.Movement.GetAirBool);
        Assert.True(rig.Backpack.IsInState(PlayerMovement.BackpackOpenState));
        Assert.All(rig.Flames, f => Assert.Equal(PlayerMovement.JetpackRateOn, f.EmissionRate));
        Assert.Equal(rig.Zoom.zoomAmount_Out, rig.Zoom.zoomAmount_goal);
        Assert.Equal("Sea", rig.Movement.groundName);
        Assert.True(rig.Vision.isActive);

        rig.Release().Drag(new Vector2(0f, 200f)).Hold(5);

        Assert.Equal(GroundEnum.soil, rig.Movement.groundEnum_current);
        Assert.False(rig.Movement.GetAirBool);
        Assert.True(rig.Backpack.IsInState(PlayerMovement.BackpackCloseState));
        Assert.All(rig.Flames, f => Assert.Equal(0f, f.EmissionRate));
        Assert.Equal(rig.Zoom.zoomAmount_In, rig.Zoom.zoomAmount_goal);
        Assert.False(rig.Vision.isActive);
    }

    /// <summary>
    /// One flight out and back must give exactly two voices in this order, so neither sound may
    /// repeat while the kind of ground stays the same.
    /// </summary>
    [Fact]
    public void The_jet_pack_sounds_at_each_take_off_and_the_feet_at_each_landing()
    {
        var backend = Speaker.Listen(rig.World);
        // Eighty samples at 8000 per second last 0.01 s, half of one rig frame.
        var (whoosh, thud) = (new AudioClip("whoosh", new float[80], 8000), new AudioClip("thud", new float[80], 8000));
        rig.Movement.takeOffSound = whoosh;
        rig.Movement.landSound = thud;

        rig.Player.Position = new Vector3(0f, 0f, 9.9f);
        rig.Drag(new Vector2(0f, -200f)).Hold(5).Release().Drag(new Vector2(0f, 200f)).Hold(5);

        Assert.Equal(["whoosh", "thud"], backend.Voices.Select(v => v.Clip.Name));
    }

    /// <summary>
    /// The first case leaves the board over its end at x 14, the second leaves the island over its
    /// edge at z 10. Both finish in the air, so what differs is the surface left behind. The 20
    /// held frames also show that one take-off raises the signal once, not on each frame in the
    /// air.
    /// </summary>
    [Theory]
    [InlineData(13.5f, 0f, 1)]
    [InlineData(0f, 9.9f, 0)]
    public void Only_a_take_off_from_a_dive_surface_raises_the_dive(float x, float z, int expectedDives)
    {
        var dives = 0;
        rig.Movement.DiveAction.Subscribe(() => dives++);
        rig.Player.Position = new Vector3(x, 0f, z);
        // Picks the direction that leads off the nearer edge: right from the board, up the screen
        // and so toward +Z from the island.
        var away = z == 0f ? new Vector2(200f, 0f) : new Vector2(0f, -200f);

        rig.Run(1).Drag(away).Hold(20);

        Assert.Equal(GroundEnum.air, rig.Movement.groundEnum_current);
        Assert.Equal(expectedDives, dives);
    }

    [Fact]
    public void Entering_the_air_again_without_soil_between_changes_nothing()
    {
        rig.Player.Position = new Vector3(30f, 0f, 0f);
        rig.Run(2);
        // A marker state: handling the take-off again would play the open state and replace it.
        rig.Backpack.Play("elsewhere", 0f);

        // With the board's name in place, a take-off wrongly handled a second time could pass for
        // a dive and raise the counter.
        rig.Movement.groundName = "dive_board";
        var dives = 0;
        rig.Movement.DiveAction.Subscribe(() => dives++);
        rig.Run(5);

        Assert.Equal(0, dives);
        Assert.True(rig.Backpack.IsInState("elsewhere"));
    }

    /// <summary>
    /// The player is set over the sea, yet the ground stays the island found when the rig was
    /// built. Switching movement off therefore stops the ground check as well as the steps.
    /// </summary>
    [Fact]
    public void Without_movement_the_player_neither_moves_nor_changes_ground()
    {
        rig.Movement.isMoveAvailable = false;
        rig.Player.Position = new Vector3(30f, 0f, 0f);

        rig.Drag(new Vector2(200f, 0f)).Hold(10);

        Assert.Equal(new Vector3(30f, 0f, 0f), rig.Player.Position);
        Assert.Equal(GroundEnum.soil, rig.Movement.groundEnum_current);
        Assert.Equal("Island", rig.Movement.groundName);
    }

    /// <summary>
    /// The sea reaches only to x 200, so at 500 there is no ground below. Finding nothing has to
    /// keep the last kind and name.
    /// </summary>
    [Fact]
    public void Off_the_level_the_last_ground_kind_stays()
    {
        rig.Player.Position = new Vector3(30f, 0f, 0f);
        rig.Run(2);

        rig.Player.Position = new Vector3(500f, 0f, 0f);
        rig.Run(2);

        Assert.Equal(GroundEnum.air, rig.Movement.groundEnum_current);
        Assert.Equal("Sea", rig.Movement.groundName);
    }

    [Fact]
    public void The_camera_rig_follows_the_player_from_the_scene_start()
    {
        Assert.Same(rig.Player, rig.CameraRig.targetCurrent);

        rig.Drag(new Vector2(200f, 0f)).Hold(100);

        // The player gains 0.1 a step while the camera rig closes 5 × 0.02 = a tenth of the gap,
        // so the lag settles near one unit and 1.5 leaves some room.
        Assert.True(Vector3.Distance(rig.Player.Position, rig.CameraRig.Transform.Position) < 1.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_helper_poses_switch_the_animator_on_and_off(bool on)
    {
        // Sets the opposite value first, so the calls below have to make a real change in both
        // cases.
        rig.Movement.CashAreaCondition(!on);
        rig.Movement.Animation_GetIn(!on);

        rig.Movement.CashAreaCondition(on);
        rig.Movement.Animation_GetIn(on);

        Assert.Equal(on, rig.Animator.GetBool(PlayerMovement.CheerParameter));
        Assert.Equal(on, rig.Animator.GetBool(PlayerMovement.GetInParameter));
        // Expected for both values: clearing the flag does not take the animator out of the state
        // at once.
        Assert.True(rig.Animator.IsInState(PlayerMovement.GetInState));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_switching_the_movement_off_and_on_again_a_drag_moves_the_player_as_far_as_before(bool deactivateObject)
    {
        var before = DragDistance();

        SwitchMovement(deactivateObject, on: false);
        Assert.False(rig.Joystick.OnDragEvent.HasSubscribers);
        SwitchMovement(deactivateObject, on: true);

        // Rules out a pass in which neither drag moved the player. Forty held steps of 0.1 cover
        // about 4 units, well inside the island.
        Assert.True(before > 3f);
        Assert.Equal(before, DragDistance(), 3);
    }

    [Fact]
    public void A_destroyed_movement_leaves_the_joystick()
    {
        rig.World.Destroy(rig.Movement);
        rig.Run(1);

        Assert.False(rig.Joystick.OnDragEvent.HasSubscribers);
        Assert.False(rig.Joystick.OnTouchEvent.HasSubscribers);
    }

    /// <summary>
    /// Starts from the origin, so the final X is the distance covered, and releases the finger so
    /// the next call begins with a fresh press.
    /// </summary>
    private float DragDistance()
    {
        rig.Player.Position = Vector3.Zero;
        rig.Drag(new Vector2(200f, 0f)).Hold(40).Release();
        return rig.Player.Position.X;
    }

    private void SwitchMovement(bool deactivateObject, bool on)
    {
        rig.Movement.Switch(deactivateObject, on);
        rig.Run(1);
    }
}
