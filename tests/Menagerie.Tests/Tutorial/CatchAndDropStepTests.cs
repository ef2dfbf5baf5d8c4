/*
 * Checks the tutorial steps for catching fish and dropping them at the store. A step made by
 * `stage.Step` counts backpack changes from then on, while `stage.Play` starts its turn, in which
 * it guides the arrow and waits for the count. Tests therefore change the backpack before, during
 * and after that turn, and run frames in between so the step can notice. Counts are kept in
 * `save`, which outlives a stage.
 */
using Menagerie.Animals;
using Menagerie.Economy;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class CatchAndDropStepTests : IDisposable
{
    /// <summary>
    /// Handing this store to a second TutorialStage plays the part of a game restart: the objects
    /// are new, the saved counts remain.
    /// </summary>
    private readonly MemoryKeyValueStore save = new();
    private TutorialStage stage;

    public CatchAndDropStepTests() => stage = new TutorialStage(save);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Catching_the_pointed_fish_moves_the_arrow_to_the_first_other_free_fish_and_any_catch_of_the_kind_counts()
    {
        var holder = stage.Place("FishZone");
        // The idle fish comes first under the holder, so it would be the target if the step went
        // by order alone. It has to be passed over for its condition.
        var idle = stage.Animal("Fish", AnimalConditionEnum.idle, holder);
        var first = stage.Animal("Fish", AnimalConditionEnum.normal, holder);
        var fleeing = stage.Animal("Fish", AnimalConditionEnum.escape, holder);
        var last = stage.Animal("Fish", AnimalConditionEnum.normal, holder);
        var step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), animalHolderTransform = holder, countCatch_max = 4 });
        var run = stage.Play(step);
        stage.Run(0.2f);
        Assert.Same(first.Transform, stage.Pointed);

        // This catch counts, but the fish pointed at is still free, so the target must stay.
        Catch(fleeing);
        Assert.Equal(1, step.countCatch_current);
        Assert.Same(first, step.targetAnimal);

        Catch(first);
        Assert.Same(last, step.targetAnimal);
        stage.Run(0.2f);
        Assert.Same(last.Transform, stage.Pointed);

        // None of these three lines completes the step: another kind is not counted, the fish
        // added is the third catch, and taking it out again does not lower the count. `last` keeps
        // its normal condition here, so it is still the target.
        stage.Backpack.Resource_Change(stage.Animal("Pufferfish"), 1);
        stage.Backpack.Resource_Change(last, 1);
        stage.Backpack.Resource_Change(last, -1);
        Assert.Equal(3, save.GetInt("tutorial_catchFishOne"));
        Assert.False(run.IsFinished);
        // The idle fish is still the holder's first child, which shows that it was skipped and not
        // moved away.
        Assert.Same(idle, holder.GetChild(0).SceneObject.GetComponent<Animal>());

        Catch(last);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.Null(stage.Pointed);
    }

    [Fact]
    public void Fish_caught_before_the_steps_turn_count_and_stay_counted_so_a_later_start_passes_at_once()
    {
        var step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), countCatch_max = 2 });
        // Counted and saved as 1 although the step is never played on this stage. The step on the
        // next stage starts from that 1, reaches 2 with one more fish, and is complete before its
        // turn.
        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        Assert.Equal(1, step.countCatch_current);
        stage.Dispose();

        stage = new TutorialStage(save);
        step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), countCatch_max = 2 });
        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        var run = stage.Play(step);
        stage.Run(0.2f);

        Assert.Equal(2, save.GetInt("tutorial_catchFishOne"));
        Assert.True(run.IsFinished);
    }

    [Fact]
    public void Without_fish_under_the_holder_the_step_says_so_once_points_nowhere_and_still_ends_on_enough_catches()
    {
        var holder = stage.Place("EmptyZone");
        var step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), animalHolderTransform = holder, countCatch_max = 1 });

        var run = stage.Play(step);
        stage.Run(1f);
        Assert.Null(stage.Arrow.LiveTarget);
        Assert.False(stage.Arrow.arrowRenderer.SceneObject.ActiveSelf);
        // The run above lasted many frames, so a single entry shows that the message is not
        // repeated with each of them.
        Assert.Single(stage.World.Log.Entries, e => e.Level == LogLevel.Information && e.Message == "cant find the fish");

        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
    }

    [Fact]
    public void While_every_fish_is_being_caught_or_thrown_the_step_looks_again_each_frame_until_one_swims_free()
    {
        var holder = stage.Place("FishZone");
        // Both fish are under the holder but neither can be pointed at. That differs from an empty
        // holder, so the "cant find" message must not appear.
        var caught = stage.Animal("Fish", AnimalConditionEnum.catching, holder);
        var thrown = stage.Animal("Fish", AnimalConditionEnum.throwing, holder);
        var step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), animalHolderTransform = holder });

        stage.Play(step);
        stage.Run(0.5f);
        Assert.Null(step.targetAnimal);

        caught.AnimalCondition_Change(AnimalConditionEnum.escape);
        // The first frame finds the freed fish, and the arrow is checked after one more.
        stage.World.Step(TutorialStage.Frame);
        Assert.Same(caught, step.targetAnimal);
        stage.World.Step(TutorialStage.Frame);
        Assert.Same(caught.Transform, stage.Pointed);
        Assert.NotSame(thrown, step.targetAnimal);
        Assert.DoesNotContain(stage.World.Log.Entries, e => e.Message == "cant find the fish");
    }

    [Fact]
    public void Once_the_step_is_over_a_catch_of_its_last_fish_leaves_the_arrow_of_the_next_step_alone()
    {
        var holder = stage.Place("FishZone");
        var fish = stage.Animal("Fish", AnimalConditionEnum.normal, holder);
        stage.Animal("Fish", AnimalConditionEnum.normal, holder);
        var step = stage.Step(new TutorialStep_CatchFish { animal = stage.Animal("Fish"), animalHolderTransform = holder, countCatch_max = 1 });
        stage.Play(step);
        stage.Run(0.2f);
        // The catch that ends the step is made with a separate fish, so the one it was pointing at
        // is still free and still its last target.
        stage.Backpack.Resource_Change(stage.Animal("Fish"), 1);
        stage.Run(0.3f);

        var store = stage.Place("Store");
        // Stands in for the next step, which has taken over the arrow. If the finished step still
        // reacted to the catch below, it would turn the arrow to the second fish.
        stage.Arrow.ChangeArrowTarget(store);
        stage.Arrow.ShowArrow();
        stage.Backpack.Resource_Change(fish, 1);
        stage.Run(0.2f);

        Assert.Same(store, stage.Pointed);
    }

    [Fact]
    public void Every_removal_of_the_kind_counts_once_even_before_the_steps_turn_and_the_end_lets_customers_come()
    {
        var spawner = stage.World.CreateObject("Customers").AddComponent<CustomerSpawner>();
        var store = stage.Place("FishStore");
        var fish = stage.Animal("Fish");
        var step = stage.Step(new TutorialStep_DropFish { animal = stage.Animal("Fish"), targetTransform = store, customerSpawner = spawner, countDrop_max = 3 });
        stage.Backpack.Resource_Change(fish, 5);
        stage.Backpack.Resource_Change(stage.Animal("Pufferfish"), 2);

        // A removal counts once whatever its size, so taking out 2 fish gives a count of 1. The
        // additions above and the other kind give nothing.
        stage.Backpack.Resource_Change(fish, -2);
        stage.Backpack.Resource_Change(stage.Animal("Pufferfish"), -1);
        Assert.Equal(1, step.countDrop_current);

        var run = stage.Play(step);
        stage.Run(0.2f);
        Assert.Same(store, stage.Pointed);
        stage.Backpack.Resource_Change(fish, -1);
        stage.Run(0.3f);
        Assert.False(run.IsFinished);
        Assert.False(spawner.isCustomerCreateEnable);

        // The third removal: one before the turn and two during it reach countDrop_max. Only now
        // may customers come, and that is saved too.
        stage.Backpack.Resource_Change(fish, -1);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.Equal(1, save.GetInt("CustomerCreateEnable"));
        Assert.Equal(3, save.GetInt("tutorial_DropfishOne"));
        Assert.Null(stage.Pointed);
    }

    /// <summary>
    /// Catches a fish as far as the step can tell. The condition changes first, because the step
    /// looks for its next target when the backpack reports the catch and must not find this same
    /// fish still free.
    /// </summary>
    private void Catch(Animal fish)
    {
        fish.AnimalCondition_Change(AnimalConditionEnum.throwing);
        stage.Backpack.Resource_Change(fish, 1);
    }
}
