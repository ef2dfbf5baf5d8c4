/*
 * Drives one button in the middle of the screen with scripted pointer input and checks which
 * presses count as clicks. The constructor builds the canvas and the button and subscribes a
 * counter; xUnit makes a new instance for each test, so the count starts at zero. Input calls only
 * queue frames, and ui.Play steps the world until the queue is empty, so assertions come after a
 * Play.
 */
using System.Numerics;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class UIButtonTests : IDisposable
{
    // The input reports y down: the button spans rows 490..590 and columns 860..1060.
    private static readonly Vector2 OnButton = new(960f, 540f);
    private static readonly Vector2 OffButton = new(100f, 100f);

    private readonly UIFixture ui = new(new Vector2(1920f, 1080f));
    private readonly UIButton button;
    private int clicks;

    public UIButtonTests()
    {
        var canvas = ui.Canvas();
        var image = ui.Image(canvas.SceneObject, "button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        button = image.SceneObject.AddComponent<UIButton>();
        button.OnClick.Subscribe(() => clicks++);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_press_and_release_over_the_button_clicks_it_once_and_it_shows_pressed_while_held()
    {
        // The release is queued only after the first Play, so the held state can be checked with
        // the pointer still down.
        ui.Input.Press(OnButton).Hold(2);
        ui.Play();
        Assert.True(button.IsPressed);
        Assert.True(button.IsHovered);
        Assert.Equal(0, clicks);

        ui.Input.Release().Wait(2);
        ui.Play();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Sliding_off_before_the_release_cancels_the_click()
    {
        ui.Input.Press(OnButton).DragTo(OffButton, 3);
        ui.Play();
        Assert.False(button.IsPressed);

        ui.Input.Release();
        ui.Play();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_click_when_released_over_the_button()
    {
        ui.Input.Press(OffButton).DragTo(OnButton, 3).Release();
        ui.Play();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_press_but_still_blocks_the_pointer()
    {
        button.Interactable = false;

        ui.Input.Press(OnButton).Release();
        ui.Play();

        Assert.Equal(0, clicks);
        // The centre of the screen has the same coordinates whether y runs up or down, so this
        // point needs no flipping.
        Assert.True(ui.World.UI().IsPointerOverUI(new Vector2(960f, 540f)));
    }

    [Fact]
    public void The_click_runs_before_the_updates_of_its_frame()
    {
        long clickFrame = 0;
        button.OnClick.Subscribe(() => clickFrame = ui.World.Time.FrameCount);
        // The watcher reads the counter in Update. If the click came after the updates, the
        // watcher would miss it in that frame and the two frame numbers would differ.
        var watcher = ui.World.CreateObject("watcher").AddComponent(new FirstFrameWhen(() => clicks > 0));

        ui.Input.Press(OnButton).Release();
        ui.Play();

        Assert.NotEqual(0, clickFrame);
        Assert.Equal(clickFrame, watcher.Frame);
    }

    private sealed class FirstFrameWhen(Func<bool> condition) : Menagerie.Platform.Scenes.Component
    {
        public long Frame { get; private set; }

        protected internal override void Update()
        {
            // Zero stands for "not seen yet", so only the first frame that meets the condition is
            // kept.
            if (Frame == 0 && condition())
            {
                Frame = World.Time.FrameCount;
            }
        }
    }
}
