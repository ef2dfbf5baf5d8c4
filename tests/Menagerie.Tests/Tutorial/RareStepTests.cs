/*
 * Checks the three steps around golden animals: waiting for one to be caught, showing the rare
 * store with the camera, and dropping the animal there. The fields hold the current stage with its
 * store and two rare kinds, and `Restart` replaces them together on the same save. What a
 * restarted step knows thus comes from the save alone. Steps listen from `stage.Step` on, before
 * `stage.Play` gives them their turn, and some tests rely on the gap between the two.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Economy;
using Menagerie.Platform.Storage;
using Menagerie.Presentation;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class RareStepTests : IDisposable
{
    /// <summary>
    /// The level given to both rare kinds. The waiting step shows it in its hint while the player
    /// is below it.
    /// </summary>
    private const int RareLevel = 4;

    private readonly MemoryKeyValueStore save = new();
    private TutorialStage stage;
    private StoreArea_Rare store;
    private Animal narwhal;
    private Animal manta;

    public RareStepTests()
    {
        // The stage comes first, because `Build` creates its objects in that stage's world.
        stage = new TutorialStage(save);
        (store, narwhal, manta) = Build();
    }

    public void Dispose() => stage.Dispose();

    public static TheoryData<int, int, bool> SavedRareFinds => new()
    {
        // rare animals in the backpack, rare animals in the store, whether the wait is over at once
        { 0, 0, false },
        { 1, 0, true },
        { 0, 2, true },
    };

    [Fact]
    public void The_wait_keeps_the_arrow_hidden_asks_for_the_level_first_and_ends_on_a_rare_catch_but_not_on_a_common_one()
    {
        stage.Values.PlayerLevel.PlayerLevelValue = 3;
        var step = stage.Step(Wait());
        // Shown beforehand so that a hidden arrow below is the step's doing. The step still sets
        // the store as its target, but does not let it show.
        stage.Arrow.ShowArrow();

        var run = stage.Play(step);
        stage.Run(1f);
        Assert.Same(store.Transform, stage.Arrow.LiveTarget);
        Assert.Null(stage.Pointed);
        Assert.Equal("Reach level 4 for golden animals", step.CurrentHint);

        // Raises the level from 3 to 4, which is enough for the rare kinds, so the hint changes
        // from the level to the catch.
        stage.Values.PlayerLevel.IncreaseLevel(1);
        Assert.Equal("Catch a golden animal", step.CurrentHint);
        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        stage.Run(1f);
        Assert.False(run.IsFinished);

        // Uses the second rare kind, so the step cannot pass by knowing only the first one in the
        // list.
        stage.Backpack.Resource_Change(manta, 1);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.True(step.isRareFound);
    }

    [Fact]
    public void A_rare_caught_before_the_waits_turn_lets_it_pass_at_once()
    {
        var step = stage.Step(Wait());
        stage.Backpack.Resource_Change(narwhal, 1);
        Assert.True(step.isRareFound);

        var run = stage.Play(step);
        stage.Run(0.3f);

        Assert.True(run.IsFinished);
    }

    [Theory]
    [MemberData(nameof(SavedRareFinds))]
    public void After_a_restart_the_wait_is_over_at_once_when_the_save_already_shows_a_rare_find(int inBackpack, int inStore, bool passes)
    {
        // Both amounts have to be in place before the restart, since the new stage gets fresh
        // objects and can only read them back from the save.
        stage.Backpack.Resource_Change(narwhal, inBackpack);
        store.animalCount = inStore;

        Restart();
        var step = stage.Step(Wait());
        var run = stage.Play(step);
        stage.Run(0.5f);

        Assert.Equal(passes, run.IsFinished);
    }

    [Fact]
    public void The_focus_drifts_the_camera_to_the_store_then_shows_the_plain_hint_after_three_seconds()
    {
        var rig = stage.World.CreateObject("Rig").AddComponent(new CameraManager { chaseLerpSpeed_normal = 4f });
        var player = stage.Place("Player");
        rig.SetFocus_Base(player);
        var hint = stage.World.CreateObject("RareHint");
        hint.SetActive(false);
        stage.Arrow.ChangeArrowTarget(store.Transform);
        stage.Arrow.ShowArrow();
        var step = stage.Step(new TutorialStep_RareFocus { targetFocus = store.Transform, simpleTutorialObject = hint, cameraManager = rig, chaseLerpSpeed_factor = 0.5f });

        var run = stage.Play(step);
        // The checks fall at 0.4, 0.6, 2.8 and 3.1 s. The camera moves to the store between the
        // first two, the hint is still hidden at the third, and by the last the step is over and
        // the camera is back on the player.
        stage.Run(0.4f);
        Assert.Null(stage.Pointed);
        Assert.Same(player, rig.targetCurrent);
        stage.Run(0.2f);
        Assert.Same(store.Transform, rig.targetCurrent);
        // The normal speed 4 times the step's factor 0.5.
        Assert.Equal(2f, rig.chaseLerpSpeed_current);
        stage.Run(2.2f);
        Assert.False(hint.ActiveSelf);
        stage.Run(0.3f);

        Assert.True(run.IsFinished);
        // The step can only end on a frame, so up to two frames beyond three seconds are accepted.
        Assert.InRange(run.Took, 3.0, 3.0 + (2 * TutorialStage.Frame));
        Assert.True(hint.ActiveSelf);
        Assert.Same(player, rig.targetCurrent);
    }

    [Fact]
    public void The_drop_points_at_the_store_with_the_plain_hint_up_until_the_backpack_gives_up_its_rare_kind()
    {
        stage.Backpack.Resource_Change(narwhal, 2);
        var hint = stage.World.CreateObject("RareHint");
        hint.SetActive(false);
        var step = stage.Step(new TutorialStep_RareDrop { targetTransform = store.Transform, storeArea_Rare = store, simpleTutorialObject = hint });

        var run = stage.Play(step);
        stage.Run(1f);
        Assert.Same(store.Transform, stage.Pointed);
        Assert.True(hint.ActiveSelf);

        // One of the two narwhals leaves without reaching the store, and a common fish comes in.
        // Neither counts as the drop; the last narwhal thrown into the store below does.
        stage.Backpack.Resource_Change(narwhal, -1);
        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        stage.Run(0.5f);
        Assert.False(run.IsFinished);

        ThrowIn(narwhal);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.Null(stage.Pointed);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void After_a_restart_a_drop_made_before_it_is_over_at_once_unless_the_backpack_still_holds_a_rare(int inBackpack, bool passes)
    {
        // The store already holds an animal, so the backpack decides: empty means the drop was
        // completed, one rare left means there is still something to drop.
        store.animalCount = 1;
        stage.Backpack.Resource_Change(narwhal, inBackpack);

        Restart();
        var run = stage.Play(stage.Step(new TutorialStep_RareDrop { targetTransform = store.Transform, storeArea_Rare = store }));
        stage.Run(0.5f);

        Assert.Equal(passes, run.IsFinished);
    }

    [Fact]
    public void A_drop_into_an_empty_store_is_still_awaited_after_a_restart()
    {
        Restart();
        // With backpack and store both empty, an empty backpack alone must not be taken for a
        // finished drop.
        var run = stage.Play(stage.Step(new TutorialStep_RareDrop { targetTransform = store.Transform, storeArea_Rare = store }));
        stage.Run(1f);

        Assert.False(run.IsFinished);
        Assert.Same(store.Transform, stage.Pointed);
    }

    [Fact]
    public void A_store_that_opens_ends_the_wait_for_the_rare_animal_already_caught_and_is_no_drop_by_itself()
    {
        Restart(open: false);
        // Sets the level high enough, so that only the closed store can be what keeps the wait
        // from ending.
        stage.Values.PlayerLevel.PlayerLevelValue = RareLevel;
        var waiting = stage.Step(Wait());
        var dropping = stage.Step(new TutorialStep_RareDrop { targetTransform = store.Transform, storeArea_Rare = store });
        stage.Backpack.Resource_Change(narwhal, 1);
        var run = stage.Play(waiting);
        stage.Run(1f);
        Assert.False(run.IsFinished);

        store.SceneObject.SetActive(true);
        stage.Run(0.3f);

        Assert.True(run.IsFinished);
        // This step was created but never played. It was listening while the store opened and must
        // not mistake that for an animal dropped in.
        Assert.False(dropping.isRareDrop);
    }

    /// <summary>What the store does with each animal it takes from the backpack.</summary>
    private void ThrowIn(Animal kind)
    {
        // The store's list gets the animal before the backpack loses it, so whoever reacts to the
        // backpack change already finds it in the store.
        store.SaveAnimalList_Add(kind.animalType);
        stage.Backpack.Resource_Change(kind, -1);
        store.RefreshParticle();
    }

    /// <summary>
    /// Gives a new waiting step for the current store. The {0} in the second hint becomes the level
    /// needed, 4 here.
    /// </summary>
    private TutorialStep_RareWait Wait() => new()
    {
        targetTransform = store.Transform,
        storeArea_Rare = store,
        hint = "Catch a golden animal",
        hint_belowLevel = "Reach level {0} for golden animals",
    };

    private (StoreArea_Rare Store, Animal Narwhal, Animal Manta) Build(bool open = true)
    {
        var kinds = new[] { "Narwhal", "Manta" }.Select(kind => Kind(kind)).ToList();
        var storeObject = stage.World.CreateObject("RareStore");
        // The store object is switched on or off before the component is added, so a closed store
        // is closed from the start.
        storeObject.SetActive(open);
        var rare = storeObject.AddComponent(new StoreArea_Rare { lockLevel = 1, animalPrefs = kinds });
        rare.Transform.Position = new Vector3(20f, 0f, -10f);
        // Lets one frame pass so that the store has started before a test uses it.
        stage.World.Step(TutorialStage.Frame);
        return (rare, kinds[0], kinds[1]);
    }

    private Animal Kind(string kind)
    {
        var animal = stage.Animal(kind);
        animal.level = RareLevel;
        return animal;
    }

    /// <summary>
    /// Starts over on the same save. The fields must be assigned again, because the old store and
    /// animals went with the disposed stage.
    /// </summary>
    private void Restart(bool open = true)
    {
        stage.Dispose();
        stage = new TutorialStage(save);
        (store, narwhal, manta) = Build(open);
    }
}
