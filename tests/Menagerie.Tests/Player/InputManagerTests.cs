/*
 * Checks how InputManager turns pointer, keys and gamepad stick into touch and drag events, and
 * which of them steers when several are in use. Each case makes a joystick, queues frames in the
 * scripted input and lets Play step the world until the script is used up. The events land in
 * touches and drags, which the checks then read. On the 1000 × 1000 screen the dead zone is 50
 * pixels and the radius 200, and a drag starts only once the finger has left the dead zone.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Tests.Presentation;

namespace Menagerie.Tests.Player;

public sealed class InputManagerTests : IDisposable
{
    private const float Frame = 0.1f;
    private static readonly Vector2 Centre = new(500f, 500f);
    private static readonly Vector3 Up = new(0f, 0f, 1f);
    private static readonly Vector3 Right = new(1f, 0f, 0f);

    private readonly World world = new(seed: 1);
    private readonly ScriptedInput script = new(new Vector2(1000f, 1000f));
    private readonly List<bool> touches = [];
    /// <summary>
    /// One entry for each drag event, so its count also shows in how many frames steering took
    /// place.
    /// </summary>
    private readonly List<(Vector3 Direction, float Power)> drags = [];

    public InputManagerTests()
    {
        // The script becomes the source and one frame runs before a joystick exists, because a
        // joystick takes its radius from the screen at creation.
        world.Input().Source = script;
        world.Step(Frame);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_finger_inside_the_dead_zone_touches_and_releases_without_dragging()
    {
        var joystick = Joystick();
        // The finger ends √(30² + 30²) ≈ 42 pixels from the centre, inside the 50 of the dead
        // zone.
        script.Press(Centre).DragTo(Centre + new Vector2(30f, -30f), 3).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.Empty(drags);
        Assert.False(joystick.IsDragging);
    }

    /// <summary>
    /// Screen y grows downwards, so a negative dy steers to positive z. The diagonal has length
    /// one: 1/√2 ≈ 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, -100f, 0f, 1f)]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(0f, 100f, 0f, -1f)]
    [InlineData(-100f, 0f, -1f, 0f)]
    [InlineData(-100f, -100f, -0.70710677f, 0.70710677f)]
    public void Screen_up_steers_to_forward_and_screen_right_to_the_right(float dx, float dy, float x, float z)
    {
        Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(dx, dy), 1).Release();

        Play();

        GeometricFormulaTests.AssertNear(new Vector3(x, 0f, z), drags[^1].Direction);
    }

    [Fact]
    public void Power_grows_with_distance_and_stops_at_one_beyond_the_radius()
    {
        var joystick = Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(100f, 0f), 1).DragTo(Centre + new Vector2(600f, 0f), 1);

        Play();

        // 100 of 200 pixels gives 0.5. The dead zone is not subtracted, which would give 50/150,
        // and 600 pixels is capped at 1.
        Assert.Equal(0.5f, drags[0].Power, 4);
        Assert.Equal(1f, drags[1].Power, 4);
        Assert.Equal(new Vector3(1f, 0f, 0f), drags[1].Direction);
        Assert.Equal(new Vector3(500f, 500f, 0f), joystick.CenterPos);
    }

    [Fact]
    public void The_radius_is_a_share_of_the_shorter_screen_side()
    {
        script.ScreenSize = new Vector2(1080f, 1920f);
        // One frame brings in the new size before the joystick is created and fixes its radius.
        script.Wait(1);
        world.Step(Frame);
        Joystick();
        // The shorter side gives a radius of 0.2 × 1080 = 216, and 108/216 = 0.5.
        script.Press(new Vector2(540f, 960f)).DragTo(new Vector2(540f + 108f, 960f), 1);

        Play();

        Assert.Equal(0.5f, drags[^1].Power, 4);
    }

    [Fact]
    public void The_radius_stays_as_it_was_at_creation_when_the_screen_changes_later()
    {
        Joystick();
        // A radius worked out again for this size would be 400 and the power 0.25; the expected
        // 0.5 shows that the 200 from creation still counts.
        script.ScreenSize = new Vector2(2000f, 2000f);
        script.Wait(1);
        world.Step(Frame);
        script.Press(Centre).DragTo(Centre + new Vector2(100f, 0f), 1);

        Play();

        Assert.Equal(0.5f, drags[^1].Power, 4);
    }

    [Fact]
    public void With_free_move_the_centre_creeps_toward_a_finger_beyond_the_radius()
    {
        var joystick = Joystick(j => j._freeMove = true);
        // The finger stops at x = 1000, so the centre heads for 800. The drag frame and the hold
        // frame are the two steps that move it.
        script.Press(Centre).DragTo(Centre + new Vector2(500f, 0f), 1).Hold(1);

        Play();

        // Each frame the centre closes 5 × 0.1 = half of the gap to the point one radius behind the finger: 500, 650, 725.
        Assert.Equal(new Vector3(725f, 500f, 0f), joystick.CenterPos);
        Assert.Equal(1f, drags[^1].Power, 4);
    }

    [Fact]
    public void Without_free_move_the_centre_stays_where_the_finger_went_down()
    {
        var joystick = Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(500f, 0f), 1).Hold(5);

        Play();

        Assert.Equal(new Vector3(500f, 500f, 0f), joystick.CenterPos);
        // The handle stays on the finger even 500 pixels out; the radius limits the power and not
        // the handle.
        Assert.Equal(new Vector3(1000f, 500f, 0f), joystick.HandlePos);
    }

    [Fact]
    public void Without_distance_sensitivity_every_drag_frame_has_power_one()
    {
        Joystick(j => j._distanceSensitive = false);
        // Both distances lie beyond the dead zone but within the radius, and would otherwise give
        // 0.3 and 0.75.
        script.Press(Centre).DragTo(Centre + new Vector2(60f, 0f), 1).DragTo(Centre + new Vector2(150f, 0f), 1);

        Play();

        Assert.Equal([1f, 1f], drags.Select(d => d.Power));
    }

    /// <summary>
    /// At the centre the offset is zero and has no direction of its own, so the last one is kept
    /// and the power falls to 0. The dead zone matters only for starting a drag, not for going on
    /// with it.
    /// </summary>
    [Fact]
    public void Back_on_the_exact_centre_the_drag_goes_on_with_the_last_direction()
    {
        var joystick = Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(0f, -150f), 1).DragTo(Centre, 1).Hold(1);

        Play();

        Assert.True(joystick.IsDragging);
        Assert.Equal(3, drags.Count);
        Assert.Equal((new Vector3(0f, 0f, 1f), 0f), drags[^1]);
    }

    [Fact]
    public void No_drag_event_is_raised_in_the_release_frame()
    {
        var joystick = Joystick();
        // Two drag frames give two events; the release frame adds only the false in touches.
        script.Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 2).Release();

        Play();

        Assert.Equal(2, drags.Count);
        Assert.Equal([true, false], touches);
        Assert.False(joystick.IsDragging);
    }

    [Fact]
    public void A_press_that_begins_on_the_ui_starts_nothing_while_one_beside_it_does()
    {
        var canvas = world.CreateObject("Hud").AddComponent<Canvas>();
        var button = canvas.SceneObject.CreateChild("Button").AddComponent<UIImage>();
        button.Rect.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        Joystick();
        // This is 60 pixels from the left edge and 60 from the bottom. The finger then slides off
        // the button, which shows that the place where the press began decides.
        var onButton = new Vector2(60f, 940f);
        script.Press(onButton).DragTo(onButton + new Vector2(300f, -300f), 3).Release();
        script.Press(Centre).DragTo(Centre + new Vector2(100f, 0f), 1).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal(new Vector3(1f, 0f, 0f), Assert.Single(drags).Direction);
    }

    [Fact]
    public void Steering_keys_drive_a_drag_of_power_one_that_ends_when_they_go_up()
    {
        var joystick = Joystick();
        // Two frames of W with D, one of the left arrow, then one without keys. Changing keys does
        // not lift the touch, so there is a single true and false around three drags.
        script.PressKeys(2, Key.W, Key.D).PressKeys(1, Key.Left).Wait(1);

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal(3, drags.Count);
        GeometricFormulaTests.AssertNear(Vector3.Normalize(new Vector3(1f, 0f, 1f)), drags[0].Direction);
        Assert.Equal((new Vector3(-1f, 0f, 0f), 1f), drags[2]);
        Assert.False(joystick.IsDragging);
    }

    [Fact]
    public void Opposite_keys_cancel_out_and_steer_nothing()
    {
        Joystick();
        // One arrow and one letter key, which shows that both sets are added together before the
        // direction is judged.
        script.PressKeys(3, Key.Up, Key.S);

        Play();

        Assert.Empty(touches);
        Assert.Empty(drags);
    }

    [Fact]
    public void Keys_pressed_while_the_pointer_steers_take_over_and_hand_back_when_they_go_up()
    {
        Joystick();
        // The finger stays down while W is pressed for two frames. The change of source raises no
        // touch event, so listeners see one unbroken touch.
        script.Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 1).PressKeys(2, Key.W).Hold(1).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal([Right, Up, Up, Right], drags.Select(d => d.Direction));
    }

    [Fact]
    public void A_press_in_the_frame_the_steering_keys_go_up_is_not_lost()
    {
        var joystick = Joystick();
        // The press falls in the first frame without W, where the finger is still on its centre.
        // That frame gives no drag, yet the touch goes on and the pointer steers from the next
        // one.
        script.PressKeys(2, Key.W).Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 2).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal([Up, Up, Right, Right], drags.Select(d => d.Direction));
        Assert.Equal(new Vector3(650f, 500f, 0f), joystick.HandlePos);
    }

    [Fact]
    public void Keys_held_before_the_pointer_goes_down_give_way_to_it_and_steer_again_once_it_lifts()
    {
        var joystick = Joystick();
        // W is down from the start until ReleaseKeys. Two frames of keys come first, then the
        // newer press wins for two drag frames; the release frame and the wait after it go back to
        // the keys, which makes six drags.
        script.HoldKeys(Key.W).Wait(2).Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 2).Release().Wait(1).ReleaseKeys().Wait(1);

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal([Up, Up, Right, Right, Up, Up], drags.Select(d => d.Direction));
        Assert.Equal(SteeringSource.None, joystick.Source);
    }

    /// <summary>
    /// The power is the length of the stick's offset: (0.6, 0.8) gives 1, and (3, 4) has length 5,
    /// is capped at 1 and keeps the direction (0.6, 0.8). Unlike screen y, a positive stick y
    /// steers forward.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0f, -0.8f, 0f, -1f, 0.8f)]
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f, 1f)]
    [InlineData(3f, 4f, 0.6f, 0.8f, 1f)]
    public void The_left_stick_steers_like_a_drag_with_the_power_of_its_reach(float x, float y, float directionX, float directionZ, float power)
    {
        Joystick();
        script.ConnectPad().Stick(new Vector2(x, y), 2).Wait(1);

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal(2, drags.Count);
        GeometricFormulaTests.AssertNear(new Vector3(directionX, 0f, directionZ), drags[^1].Direction);
        Assert.Equal(power, drags[^1].Power, 4);
    }

    [Fact]
    public void A_stick_inside_its_dead_zone_steers_nothing()
    {
        var joystick = Joystick();
        // Taken from the joystick's own dead zone, so the case still holds if that setting
        // changes.
        script.ConnectPad().Stick(new Vector2(joystick.StickDeadZone * 0.9f, 0f), 3);

        Play();

        Assert.Empty(touches);
        Assert.Empty(drags);
    }

    [Fact]
    public void The_stick_takes_over_from_held_keys_and_hands_back_to_them()
    {
        Joystick();
        // One frame of W, two with the stick pushed right, then one with only W still held: the
        // stick wins while it is off its centre.
        script.ConnectPad().HoldKeys(Key.W).Wait(1).Stick(new Vector2(1f, 0f), 2).Wait(1).ReleaseKeys().Wait(1);

        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal([Up, Right, Right, Up], drags.Select(d => d.Direction));
    }

    /// <summary>
    /// Settings are changed through configure before the component joins the world, so that it
    /// never starts with the defaults. The script should be played only after this call, once both
    /// events are being recorded.
    /// </summary>
    private InputManager Joystick(Action<InputManager>? configure = null)
    {
        var joystick = new InputManager { _dragMin = 0.05f, _dragMax = 0.2f, _handleFollowSpeed = 5f };
        configure?.Invoke(joystick);
        world.CreateObject("joystick").AddComponent(joystick);
        joystick.OnTouchEvent.Subscribe(touches.Add);
        joystick.OnDragEvent.Subscribe((direction, power) => drags.Add((direction, power)));
        return joystick;
    }

    /// <summary>
    /// Runs exactly the queued frames and none after them, so a script without a release leaves the
    /// drag in progress for the checks.
    /// </summary>
    private void Play()
    {
        while (script.PendingFrames > 0)
        {
            world.Step(Frame);
        }
    }
}
