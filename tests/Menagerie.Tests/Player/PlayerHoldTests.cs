/*
 * Checks that a hold on the player stops InputManager from steering and that steering returns once
 * the hold is gone. A component acts as the holder, and the hold ends when that component releases
 * it or is destroyed. Scripted frames are played before each change of the hold, so that they run
 * under the state they are meant for.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.Player;

namespace Menagerie.Tests.Player;

public sealed class PlayerHoldTests : IDisposable
{
    private const float Frame = 0.1f;
    private static readonly Vector2 Centre = new(500f, 500f);

    private readonly World world = new(seed: 1);
    private readonly ScriptedInput script = new(new Vector2(1000f, 1000f));
    private readonly List<bool> touches = [];
    private readonly List<Vector3> drags = [];
    private readonly Component holder;

    public PlayerHoldTests()
    {
        world.Input().Source = script;
        var joystick = world.CreateObject("joystick").AddComponent(new InputManager { _dragMin = 0.05f, _dragMax = 0.2f });
        joystick.OnTouchEvent.Subscribe(touches.Add);
        joystick.OnDragEvent.Subscribe((direction, _) => drags.Add(direction));
        // Any component can stand as the holder; this one is disabled so that it does not steer as
        // a second joystick.
        holder = world.CreateObject("menu").AddComponent(new InputManager { Enabled = false });
        world.Step(Frame);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    private PlayerHold Hold => PlayerHold.Of(world);

    [Fact]
    public void A_hold_ends_the_drag_in_progress_and_ignores_the_pointer_and_keys_until_it_lets_go()
    {
        // The finger is still down when the hold begins, so the false in touches has to come from
        // the hold itself.
        script.Press(Centre).DragTo(Centre + new Vector2(150f, 0f), 2);
        Play();
        var dragsBefore = drags.Count;

        Hold.Hold(holder);
        // Goes through a lift, a whole new drag and two frames of W, none of which may raise an
        // event while held.
        script.Hold(2).Release().Press(Centre).DragTo(Centre + new Vector2(0f, 150f), 2).Release().PressKeys(2, Key.W);
        Play();

        Assert.Equal([true, false], touches);
        Assert.Equal(dragsBefore, drags.Count);

        Hold.Release(holder);
        // After the release, W opens a new touch, which adds the second true and false.
        script.PressKeys(2, Key.W).Wait(1);
        Play();
        Assert.Equal([true, false, true, false], touches);
        Assert.Equal(new Vector3(0f, 0f, 1f), drags[^1]);
    }

    [Fact]
    public void A_destroyed_holder_holds_no_more()
    {
        Hold.Hold(holder);
        Assert.True(Hold.IsHeld);

        // The holder never calls Release; its destruction alone must end the hold, and that is
        // checked one frame later.
        world.Destroy(holder.SceneObject);
        world.Step(Frame);

        Assert.False(Hold.IsHeld);
    }

    private void Play()
    {
        while (script.PendingFrames > 0)
        {
            world.Step(Frame);
        }
    }
}
