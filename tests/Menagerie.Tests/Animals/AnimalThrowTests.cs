/*
 * Tests an animal's flights: from the wild into the backpack, from the backpack into a store, and
 * from the store to a customer's hand. A catch ends in the throwing state, and the flight then
 * ends in removal, wandering or idling, depending on its target. Two helpers at the end bring an
 * animal to the start of a flight, one by a real catch and one by entering the throw state
 * directly. The tests then step the world through the flight and watch scale, collider, outline,
 * badge and backpack.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Animals.Indicators;
using Menagerie.Animals.States;
using Menagerie.Content.Animals;
using Menagerie.Player;

namespace Menagerie.Tests.Animals;

public sealed class AnimalThrowTests : IDisposable
{
    /// <summary>
    /// The expected length of a flight in seconds. The tests use it to stop midway or just short of
    /// landing, so it has to match the flight time the game really uses.
    /// </summary>
    private const float FlightSeconds = 0.3f;

    private readonly CatchingWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_a_catch_the_catcher_takes_the_animal_before_its_throw_and_the_zone_hears_of_it_after()
    {
        var journal = new List<string>();
        var animal = game.Spawn("Fish");
        // The range stands 500 units away, so the catch starts from the call below and not from
        // the range reaching the animal.
        var range = game.Range(new Vector3(500f, 0f, 0f));
        game.Run(0.05f);
        var stateManager = animal.AnimalStateManager_script!;
        stateManager.animalState_Catching!.RespawnAction.Subscribe(() => journal.Add(Moment("respawn", animal)));

        stateManager.SetState_Catching(range, caught => journal.Add(Moment("caught " + caught.animalType, animal)));
        game.RunUntil(() => journal.Count == 2, limit: 2.1f);

        // The order is the point: the catcher's callback runs while the animal still counts as
        // catching, and the respawn signal follows once it is throwing and its collider is off.
        Assert.Equal(["caught Fish while catching, collider on", "respawn while throwing, collider off"], journal);
    }

    [Fact]
    public void The_catch_effect_appears_where_the_animal_was_caught_and_removes_itself_after_its_time()
    {
        var animal = game.Spawn("Fish");
        var range = game.Range(new Vector3(500f, 0f, 0f));
        game.Run(0.05f);
        var caughtAt = Vector3.Zero;

        // The position is recorded inside the callback because the animal leaves the spot as soon
        // as its flight begins.
        animal.AnimalStateManager_script!.SetState_Catching(range, caught => caughtAt = caught.Transform.Position);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2.1f);

        var effect = Assert.Single(game.World.FindComponents<AnimalCatchedParticlePref>());
        Assert.Equal(caughtAt, effect.Transform.Position);
        // Without a parent the effect stays where it is while the animal flies on, and it outlives
        // the animal.
        Assert.Null(effect.Transform.Parent);
        Assert.True(effect.particle!.IsPlaying);
        // Checks 0.05 seconds before the effect's time is up and again 0.05 seconds after it.
        game.Run(effect.destroyTime - 0.05f);
        Assert.True(effect.IsLive);
        game.Run(0.1f);
        Assert.False(effect.IsLive);
    }

    [Theory]
    [InlineData(AnimalThrowEnum.toCharacter, true)]
    [InlineData(AnimalThrowEnum.toStore, false)]
    public void Only_a_caught_animal_keeps_its_outline_through_its_flight(AnimalThrowEnum target, bool outlined)
    {
        var animal = target == AnimalThrowEnum.toCharacter ? CatchOne() : ThrowIntoStore(() => { });
        var outline = animal.AnimalStateManager_script!.outline!;

        // Stops 0.02 seconds before the expected landing, so the animal is still in flight at each
        // check.
        for (var elapsed = 0f; elapsed < FlightSeconds - 0.02f; elapsed += CatchingWorld.FrameSeconds)
        {
            Assert.Equal(AnimalConditionEnum.throwing, animal.animalCondition_current);
            Assert.Equal(outlined, outline.Enabled);
            game.World.Step(CatchingWorld.FrameSeconds);
        }
    }

    [Fact]
    public void A_caught_animal_plays_its_death_shrinks_on_its_flight_and_disappears_on_arrival_in_the_backpack()
    {
        var animal = CatchOne();
        var model = animal.AnimalMovement_script!.GraphicTransfom;
        Assert.True(animal.AnimalAnimator!.IsInState("Death"));
        // Stepping to the middle of the flight gives a size between the two ends, which tells
        // gradual shrinking from a sudden change.
        game.Run(FlightSeconds / 2f);
        var halfwayScale = model.LocalScale.X;

        // RunUntil gives the seconds it ran, so the half already flown is added to get the whole
        // flight.
        var flight = (FlightSeconds / 2f) + game.RunUntil(() => !animal.IsLive, limit: FlightSeconds);

        Assert.InRange(halfwayScale, 0.3f, 0.95f);
        // World time moves in whole frames, so the flight may measure one frame short or up to two
        // frames long.
        Assert.InRange(flight, FlightSeconds - CatchingWorld.FrameSeconds, FlightSeconds + (2 * CatchingWorld.FrameSeconds));
        Assert.Equal(1, game.Backpack.Capacity_Count());
    }

    [Fact]
    public void An_animal_thrown_into_a_store_grows_on_its_flight_and_wanders_in_the_box_on_arrival_without_the_store_action()
    {
        var storeActions = 0;
        var animal = ThrowIntoStore(() => storeActions++);
        var model = animal.AnimalMovement_script!.GraphicTransfom;
        game.Run(FlightSeconds / 2f);
        var halfwayScale = model.LocalScale.X;

        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.normal, limit: FlightSeconds);

        // The size halfway is smaller than the size on landing, so the animal grew on its way in.
        Assert.True(halfwayScale < model.LocalScale.X, $"{halfwayScale} then {model.LocalScale.X}");
        Assert.True(game.Bounds.InBound(animal.Transform.Position));
        Assert.True(animal.AnimalStateManager_script!.AnimalCollider!.Enabled);
        Assert.False(animal.AnimalStateManager_script.splashObjectMovemenet!.Enabled);
        // The action was handed over with the throw data, yet landing in the box must not call it.
        Assert.Equal(0, storeActions);
    }

    [Fact]
    public void A_customer_animal_sits_exactly_in_the_hand_and_stays_still_there()
    {
        var animal = ThrowIntoStore(() => { });
        // Lets the animal land and wander for half a second first, so it enters the hand from a
        // moving state.
        game.Run(FlightSeconds + 0.5f);
        var hand = game.World.CreateObject("Hand").Transform;
        hand.Position = new Vector3(3f, 1f, -2f);
        // The hand is turned so that world and local rotation differ. A zero local rotation then
        // proves that the animal took the hand's pose.
        hand.EulerAngles = new Vector3(0f, 90f, 0f);
        animal.Transform.SetParent(hand);

        animal.AnimalStateManager_script!.SetState_ThrowToCustomer(null, hand);
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.idle, limit: FlightSeconds + 0.05f);
        // A full second more would expose any wandering left over from the store.
        game.Run(1f);

        Assert.Equal(Vector3.Zero, animal.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, animal.Transform.LocalRotation);
        Assert.Equal(Quaternion.Identity, animal.AnimalMovement_script!.GraphicTransfom.LocalRotation);
        Assert.Equal(AnimalConditionEnum.idle, animal.animalCondition_current);
        Assert.False(animal.AnimalStateManager_script.AnimalCollider!.Enabled);
    }

    [Fact]
    public void A_caught_animal_hides_its_level_badge_as_its_flight_to_the_backpack_begins()
    {
        var animal = game.Spawn("Fish", level: 3);
        var range = game.Range(Vector3.Zero);
        // Waits for the animal to flee, which shows that the range has noticed it and its states
        // are running before the catch is forced.
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.escape, limit: 0.1f);
        var stateManager = animal.AnimalStateManager_script!;
        var badge = stateManager.animalLevelUI!;

        // The range leaves an animal above the player's level alone, so the catch is started by hand.
        stateManager.SetState_Catching(range, _ => { });
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2.1f);
        Assert.True(badge.uiAnimation!.IsPlayingClip(BadgeHiding.HideClip), "The badge should be hiding once the flight begins.");
        // Half a flight is 0.15 seconds, while the badge's hide clip has shrunk it to almost
        // nothing after 0.1.
        game.Run(FlightSeconds / 2f);

        Assert.True(animal.IsLive);
        // Either sign counts as hidden, since the clip first shrinks the badge and switches the
        // object off later.
        Assert.True(badge.Transform.LocalScale.X < 0.01f || !badge.SceneObject.ActiveSelf, $"badge scale {badge.Transform.LocalScale.X}");
    }

    [Fact]
    public void The_backpack_bounces_when_a_caught_animal_lands_in_it_and_not_before()
    {
        var animal = game.Spawn("Fish");
        var range = game.Range(Vector3.Zero);
        // The range needs a player here, because the bounce plays on that player's backpack
        // animation.
        range.playerManager = game.Player();
        var backpack = range.playerManager.backPackAnim;
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 2.5f);

        while (animal.IsLive)
        {
            // Checked before each step, so the step in which the animal lands is left to the
            // assertion after the loop.
            Assert.False(backpack.IsPlaying, "The backpack bounced before the animal landed.");
            game.World.Step(CatchingWorld.FrameSeconds);
        }

        Assert.True(backpack.IsPlayingClip(PlayerManager.BackPackBounceClip));
    }

    [Fact]
    public void A_store_animal_picked_by_a_customer_keeps_its_size_on_the_way_to_the_hand()
    {
        var animal = ThrowIntoStore(() => { });
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.normal, limit: FlightSeconds);
        var model = animal.AnimalMovement_script!.GraphicTransfom;
        // Taken after landing, once the growth of the store flight is over, so it is the size the
        // next flight must keep.
        var landedScale = model.LocalScale;
        var hand = game.World.CreateObject("Hand").Transform;
        hand.Position = new Vector3(3f, 1f, -2f);
        animal.Transform.SetParent(hand);

        animal.AnimalStateManager_script!.SetState_ThrowToCustomer(null, hand);
        while (animal.animalCondition_current == AnimalConditionEnum.throwing)
        {
            game.World.Step(CatchingWorld.FrameSeconds);
            // Checked after each step, including the one that ends the flight, so a jump in size
            // on arrival would fail too.
            Assert.Equal(landedScale, model.LocalScale);
        }
    }

    /// <summary>
    /// Builds the text at the moment of the call, so a journal entry keeps the state and collider
    /// as they were when the event fired.
    /// </summary>
    private static string Moment(string what, Animal animal) =>
        $"{what} while {animal.animalCondition_current}, collider {(animal.AnimalStateManager_script!.AnimalCollider!.Enabled ? "on" : "off")}";

    /// <summary>A wild animal whose catch has just completed: it is on its flight to the range's backpack.</summary>
    private Animal CatchOne()
    {
        var animal = game.Spawn("Fish");
        // A range at the origin notices the animal and catches it by itself, so no state is set by
        // hand.
        game.Range(Vector3.Zero);
        // The limit has to cover the time until the range reacts as well as the catch itself.
        game.RunUntil(() => animal.animalCondition_current == AnimalConditionEnum.throwing, limit: 3f);
        return animal;
    }

    /// <summary>A new store animal on its flight from a backpack into the box, as a store makes it.</summary>
    private Animal ThrowIntoStore(Action storeAction)
    {
        var backpack = game.World.CreateObject("Backpack").Transform;
        backpack.Position = new Vector3(6f, 2f, 6f);
        var animal = game.Spawner.CreateAnimal(AnimalTemplates.Create(AnimalKinds.Fish).Data<Animal>(game.World)!);
        var stateManager = animal.AnimalStateManager_script!;
        // The action and the starting point are set before the throw state is entered, so the
        // state has them when it begins.
        stateManager.DataSet_ThrowToStore(storeAction, backpack);
        stateManager.SetInitialState(stateManager.animalState_Throw!);
        // One step starts the flight, so the animal is handed back already throwing.
        game.World.Step(CatchingWorld.FrameSeconds);
        return animal;
    }
}
