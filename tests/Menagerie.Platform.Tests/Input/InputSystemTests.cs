/*
 * Checks how a scripted source becomes per-frame pointer, key, stick and gamepad state. Tests
 * queue steps on one script, which the constructor installs as the world's input source, then step
 * the world and read the state back through world.Input(). Pressed and released flags last a
 * single frame, while held flags span the frames between them. Rumble runs the other way, from the
 * input system back to the source.
 */
using System.Numerics;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Input;

public sealed class InputSystemTests : WorldTest
{
    private readonly ScriptedInput script = new(new Vector2(1080f, 1920f));

    /// <summary>
    /// Field initialisers and the base constructor run before this body, so both the script and the
    /// world exist here.
    /// </summary>
    public InputSystemTests() => world.Input().Source = script;

    [Fact]
    public void A_scripted_drag_reads_as_press_held_frames_and_release_with_the_positions_of_each_frame()
    {
        // The script spans eight frames: one press, four of drag, one hold, one release and one
        // wait. The drag covers (40, 80) in four frames, so each adds (10, 20); its first frame
        // already reads (20, 30) and its last lands on the target.
        script.Press(new Vector2(10f, 10f)).DragTo(new Vector2(50f, 90f), frameCount: 4).Hold(1).Release().Wait(1);

        var seen = new List<(bool Pressed, bool Held, bool Released, Vector2 Position)>();
        for (var i = 0; i < 8; i++)
        {
            world.Step(1f / 60f);
            var input = world.Input();
            seen.Add((input.PointerPressed, input.PointerHeld, input.PointerReleased, input.PointerPosition));
        }

        // The press frame counts as held too, but the release frame does not, and the position
        // stays at the last point after the release.
        Assert.Equal(
            [
                (true, true, false, new Vector2(10f, 10f)),
                (false, true, false, new Vector2(20f, 30f)),
                (false, true, false, new Vector2(30f, 50f)),
                (false, true, false, new Vector2(40f, 70f)),
                (false, true, false, new Vector2(50f, 90f)),
                (false, true, false, new Vector2(50f, 90f)),
                (false, false, true, new Vector2(50f, 90f)),
                (false, false, false, new Vector2(50f, 90f)),
            ],
            seen);
        Assert.Equal(new Vector2(1080f, 1920f), world.Input().ScreenSize);
    }

    [Fact]
    public void A_pointer_left_down_at_the_end_of_the_script_stays_held_without_a_new_press()
    {
        script.Press(new Vector2(5f, 5f));

        // The script holds one frame, so the other two steps run past its end and must keep the
        // pointer down without repeating the press.
        world.Run(3);

        Assert.True(world.Input().PointerHeld);
        Assert.False(world.Input().PointerPressed);
        Assert.Equal(0, script.PendingFrames);
    }

    [Fact]
    public void Keys_go_down_once_stay_held_and_go_up_the_frame_after_their_last_frame()
    {
        // This queues five frames: two with C and Shift, one empty, then one for each single
        // press. The sixth step runs past the end, which is where the second release of C shows
        // up; unlike the pointer, keys do not stay down after the script.
        script.PressKeys(2, Key.C, Key.Shift).Wait(1).PressKey(Key.C).PressKey(Key.C);

        var seen = new List<(bool Pressed, bool Held, bool Released, bool ShiftHeld)>();
        for (var i = 0; i < 6; i++)
        {
            world.Step(1f / 60f);
            var input = world.Input();
            seen.Add((input.IsKeyPressed(Key.C), input.IsKeyHeld(Key.C), input.IsKeyReleased(Key.C), input.IsKeyHeld(Key.Shift)));
        }

        // Two back-to-back one-frame presses of the same key read as one key held for two frames.
        Assert.Equal(
            [
                (true, true, false, true),
                (false, true, false, true),
                (false, false, true, false),
                (true, true, false, false),
                (false, true, false, false),
                (false, false, true, false),
            ],
            seen);
    }

    [Fact]
    public void Without_a_source_nothing_is_pressed_and_the_default_screen_size_is_reported()
    {
        // A separate world is needed because the constructor has already given the shared one a
        // source.
        using var bare = new World(seed: 2);
        bare.Run(2);

        var input = bare.Input();
        Assert.False(input.PointerPressed || input.PointerHeld || input.PointerReleased);
        Assert.False(input.IsKeyPressed(Key.Space));
        Assert.Equal(InputSystem.DefaultScreenSize, input.ScreenSize);
    }

    [Fact]
    public void Input_is_sampled_before_the_components_update_of_the_same_frame()
    {
        script.Press(new Vector2(3f, 4f));
        // The probe reads the pointer inside its own Update. If input were sampled after the
        // components ran, this single step would leave SawPress false.
        var probe = world.CreateObject("probe").AddComponent<PointerProbe>();

        world.Step(1f / 60f);

        Assert.True(probe.SawPress);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("hold")]
    [InlineData("release")]
    public void Moving_holding_or_releasing_a_pointer_that_is_up_is_refused(string step)
    {
        // Each call is wrapped in a delegate so that it throws inside Assert.Throws. No world step
        // is run, so the refusal comes while the step is being queued.
        Action act = step switch
        {
            "drag" => () => script.DragTo(Vector2.One, 2),
            "hold" => () => script.Hold(2),
            _ => () => script.Release(),
        };

        Assert.Throws<InvalidOperationException>(act);
    }

    /// <summary>
    /// The first press has been queued but not played, so whether the pointer is down is judged
    /// from the queued steps.
    /// </summary>
    [Fact]
    public void Pressing_a_pointer_that_is_already_down_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => script.Press(Vector2.Zero).Press(Vector2.One));

    private sealed class PointerProbe : Component
    {
        public bool SawPress { get; private set; }

        /// <summary>
        /// The or-assignment latches the result, so a later frame without a press cannot clear it.
        /// </summary>
        protected internal override void Update() => SawPress |= World.Input().PointerPressed;
    }
    /// <summary>
    /// (0.3, -0.4) has length 0.5 and passes unchanged. (1, 1) has length 1.414 and is scaled back
    /// to the circle, giving 0.7071 on each axis. A NaN on one axis zeroes both, even though the
    /// other holds a valid 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void The_left_stick_reads_as_given_within_the_unit_circle_and_no_reach_when_broken(float x, float y, float readX, float readY)
    {
        script.ConnectPad().Stick(new Vector2(x, y), 1);

        world.Step(1f / 60f);

        var stick = world.Input().LeftStick;
        Assert.Equal(readX, stick.X, 5);
        Assert.Equal(readY, stick.Y, 5);
    }

    [Fact]
    public void Gamepad_buttons_go_down_once_stay_held_and_a_missing_pad_holds_nothing()
    {
        // Two frames with the buttons, one connected but idle, then one without a pad. The press
        // shows on the first step, so connecting the pad does not delay it by a frame.
        script.ConnectPad().PressButtons(2, GamepadButton.South, GamepadButton.Start).Wait(1).ConnectPad(false).Wait(1);

        var seen = new List<(bool Connected, bool Pressed, bool Held)>();
        for (var i = 0; i < 4; i++)
        {
            world.Step(1f / 60f);
            var input = world.Input();
            seen.Add((input.IsPadConnected, input.IsButtonPressed(GamepadButton.Start), input.IsButtonHeld(GamepadButton.South)));
        }

        Assert.Equal([(true, true, true), (true, false, true), (true, false, false), (false, false, false)], seen);
    }

    [Fact]
    public void A_rumble_reaches_a_source_that_can_rumble_within_its_limits()
    {
        var input = world.Input();

        input.Rumble(0.4f, 0.2f);
        input.Rumble(3f, -1f);

        // No step is needed for a rumble to arrive. The first pair is in range and passes
        // unchanged; in the second, 3 is clamped to 1 and -1 to 0.
        Assert.Equal([(0.4f, 0.2f), (1f, 0f)], script.Rumbles);
    }
}
