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

    private readonly World world = new(seed: 1);
    private readonly ScriptedInput script = new(new Vector2(1000f, 1000f));
    private readonly List<bool> touches = [];
    private readonly List<(Vector3 Direction, float Power)> drags = [];

    public InputManagerTests()
    {
        world.Input().Source = script;
        world.Step(Frame);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_finger_inside_the_dead_zone_touches_and_releases_without_dragging()
    {
        var joystick = Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(30f, -30f), 3).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.Empty(drags);
        Assert.False(joystick.IsDragging);
    }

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

        Assert.Equal(0.5f, drags[0].Power, 4);
        Assert.Equal(1f, drags[1].Power, 4);
        Assert.Equal(new Vector3(1f, 0f, 0f), drags[1].Direction);
        Assert.Equal(new Vector3(500f, 500f, 0f), joystick.CenterPos);
    }

    [Fact]
    public void The_radius_is_a_share_of_the_shorter_screen_side()
    {
        script.ScreenSize = new Vector2(1080f, 1920f);
        script.Wait(1);
        world.Step(Frame);
        Joystick();
        script.Press(new Vector2(540f, 960f)).DragTo(new Vector2(540f + 108f, 960f), 1);

        Play();

        Assert.Equal(0.5f, drags[^1].Power, 4);
    }

    [Fact]
    public void The_radius_stays_as_it_was_at_creation_when_the_screen_changes_later()
    {
        Joystick();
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
        Assert.Equal(new Vector3(1000f, 500f, 0f), joystick.HandlePos);
    }

    [Fact]
    public void Without_distance_sensitivity_every_drag_frame_has_power_one()
    {
        Joystick(j => j._distanceSensitive = false);
        script.Press(Centre).DragTo(Centre + new Vector2(60f, 0f), 1).DragTo(Centre + new Vector2(150f, 0f), 1);

        Play();

        Assert.Equal([1f, 1f], drags.Select(d => d.Power));
    }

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
        script.PressKeys(3, Key.Up, Key.S);

        Play();

        Assert.Empty(touches);
        Assert.Empty(drags);
    }

    [Fact]
    public void Keys_wait_while_the_pointer_steers()
    {
        Joystick();
        script.Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 1).PressKeys(2, Key.W).Release();

        Play();

        Assert.Equal([true, false], touches);
        Assert.All(drags, d => Assert.Equal(new Vector3(1f, 0f, 0f), d.Direction));
    }

    private InputManager Joystick(Action<InputManager>? configure = null)
    {
        var joystick = new InputManager { _dragMin = 0.05f, _dragMax = 0.2f, _handleFollowSpeed = 5f };
        configure?.Invoke(joystick);
        world.CreateObject("joystick").AddComponent(joystick);
        joystick.OnTouchEvent.Subscribe(touches.Add);
        joystick.OnDragEvent.Subscribe((direction, power) => drags.Add((direction, power)));
        return joystick;
    }

    private void Play()
    {
        while (script.PendingFrames > 0)
        {
            world.Step(Frame);
        }
    }
}
