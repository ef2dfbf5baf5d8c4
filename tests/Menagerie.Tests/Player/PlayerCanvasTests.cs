/*
 * Checks that the player's canvas shows the max label while the backpack is full, sounds when it
 * fills up, and plays a pop-up for a landed animal. The canvas listens to the inventory and to the
 * capacity stat, so the cases change those and read the label. Further cases switch the canvas off
 * and on or destroy it, to see that it stops listening and catches up on its return.
 */
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Tests.Core;
using Menagerie.Tests.Core.Audio;

namespace Menagerie.Tests.Player;

public sealed class PlayerCanvasTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();
    private readonly PlayerCanvas canvas;

    public PlayerCanvasTests()
    {
        game.StartLevel();
        // The cases rely on what follows from this value: one fish fills the backpack, and one
        // capacity level makes room again.
        game.Store.SetInt("capacity", 4);
        var canvasObject = game.World.CreateObject("PlayerCanvas");
        var popUp = canvasObject.CreateChild("AnimalPlus");
        // The clip lasts half a second, long enough for the restart case to look at it part of the
        // way through.
        var clip = new AnimationClip(PlayerCanvas.AnimalPlusClip).Scale(string.Empty, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        canvas = canvasObject.AddComponent(new PlayerCanvas
        {
            maxObject = canvasObject.CreateChild("Max"),
            animalPlusObject = popUp,
            animalPlusAnim = popUp.AddComponent<ClipPlayer>().AddClip(clip),
            animalIcon = popUp.AddComponent<UIImage>(),
        });
        // Lets the canvas start and subscribe before a case changes the backpack.
        game.World.Step(0.02f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_max_label_shows_exactly_while_the_backpack_is_full()
    {
        var fish = game.Animal("fish");
        Assert.False(canvas.maxObject!.ActiveSelf);

        PlayerInventory.instance.Resource_Change(fish, 1);
        Assert.True(canvas.maxObject.ActiveSelf);

        PlayerInventory.instance.Resource_Change(fish, -1);
        Assert.False(canvas.maxObject.ActiveSelf);
    }

    [Fact]
    public void The_backpack_filling_up_sounds_each_time_it_becomes_full_and_a_canvas_starting_full_is_silent()
    {
        var backend = Speaker.Listen(game.World);
        var full = new AudioClip("full", new float[80], 8000);
        canvas.fullSound = full;
        var fish = game.Animal("fish");

        PlayerInventory.instance.Resource_Change(fish, 1);
        // Asking again while already full is no new filling and stays silent, so only the two
        // changes from not full to full are counted.
        canvas.MaxActivation();
        PlayerInventory.instance.Resource_Change(fish, -1);
        PlayerInventory.instance.Resource_Change(fish, 1);
        Assert.Equal(2, backend.Voices.Count(v => v.Clip == full));

        var lateMax = game.World.CreateObject("LateMax");
        // Hidden beforehand, so that finding it active shows that the late canvas checked the
        // backpack at its start.
        lateMax.SetActive(false);
        var late = game.World.CreateObject("LateCanvas").AddComponent(new PlayerCanvas { maxObject = lateMax, fullSound = full });
        game.World.Step(0.02f);
        Assert.True(late.maxObject!.ActiveSelf);
        Assert.Equal(2, backend.Voices.Count(v => v.Clip == full));
    }

    [Fact]
    public void A_capacity_upgrade_while_full_hides_the_label_at_once()
    {
        PlayerInventory.instance.Resource_Change(game.Animal("fish"), 1);

        PlayerStat_Capacity.instance.IncreaseLevel();

        Assert.False(canvas.maxObject!.ActiveSelf);
    }

    [Fact]
    public void Each_landing_shows_the_kind_icon_and_restarts_the_pop_up_from_its_beginning()
    {
        var fish = game.Animal("fish");
        fish.animalIcon = new Sprite("fish icon");
        canvas.ActiveAnimalPlus(fish);
        // Runs 0.2 s, so that without a restart the next check would read about 0.22 instead of
        // less than 0.05.
        game.World.RunFor(0.2f, 0.02f);
        Assert.True(canvas.animalPlusAnim!.Time > 0.1f);

        canvas.ActiveAnimalPlus(fish);
        game.World.Step(0.02f);

        Assert.Same(fish.animalIcon, canvas.animalIcon!.Sprite);
        Assert.True(canvas.animalPlusAnim.IsPlayingClip(PlayerCanvas.AnimalPlusClip));
        Assert.True(canvas.animalPlusAnim.Time < 0.05f);
    }

    [Fact]
    public void A_disabled_canvas_no_longer_follows_the_backpack_or_the_capacity()
    {
        var fish = game.Animal("fish");
        PlayerInventory.instance.Resource_Change(fish, 1);
        canvas.Enabled = false;

        PlayerInventory.instance.Resource_Change(fish, -1);
        // The backpack has room again, but the label keeps the state it had when the canvas was
        // switched off.
        Assert.True(canvas.maxObject!.ActiveSelf);

        // Filling up again makes the upgrade telling: a canvas still listening to the capacity
        // would now hide the label.
        PlayerInventory.instance.Resource_Change(fish, 1);
        PlayerStat_Capacity.instance.IncreaseLevel();
        Assert.True(canvas.maxObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_on_again_the_canvas_follows_the_backpack_and_the_capacity_once_more(bool deactivateObject)
    {
        SwitchCanvas(deactivateObject, on: false);
        SwitchCanvas(deactivateObject, on: true);

        PlayerInventory.instance.Resource_Change(game.Animal("fish"), 1);
        Assert.True(canvas.maxObject!.ActiveSelf);

        PlayerStat_Capacity.instance.IncreaseLevel();
        Assert.False(canvas.maxObject.ActiveSelf);
    }

    /// <summary>
    /// A change made while the canvas is off reaches it through no event, so it has to check the
    /// backpack again when it comes back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_on_again_the_canvas_shows_what_the_backpack_became_while_it_was_off(bool deactivateObject)
    {
        SwitchCanvas(deactivateObject, on: false);
        PlayerInventory.instance.Resource_Change(game.Animal("fish"), 1);
        Assert.False(canvas.maxObject!.ActiveSelf);

        SwitchCanvas(deactivateObject, on: true);

        Assert.True(canvas.maxObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_canvas_leaves_the_backpack_and_the_capacity()
    {
        game.World.Destroy(canvas);
        // The checks come after one more frame, in which the destruction takes effect.
        game.World.Step(0.02f);

        Assert.False(PlayerInventory.instance.ResourceChangeEvent.HasSubscribers);
        Assert.False(PlayerStat_Capacity.instance.ChangeAction.HasSubscribers);
    }

    /// <summary>
    /// Runs a frame after the switch, so callers go on only once the new state has been taken up.
    /// </summary>
    private void SwitchCanvas(bool deactivateObject, bool on)
    {
        canvas.Switch(deactivateObject, on);
        game.World.Step(0.02f);
    }
}
