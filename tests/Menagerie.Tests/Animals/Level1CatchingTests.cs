/*
 * Plays the catching loop in the real first level, driven by scripted touch input instead of
 * direct state calls. The main test steers the player after the nearest fish frame by frame until
 * the backpack is full, then waits for the late catches and replacements and compares counts,
 * stored values, sounds and rumbles. A second test checks the collision layers that this loop
 * relies on.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Input;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Player;
using Menagerie.Tests.Content;

namespace Menagerie.Tests.Animals;

public sealed class Level1CatchingTests : IDisposable
{
    private const float Frame = Level1Session.Frame;
    private static readonly Vector2 Centre = Level1Session.Centre;

    private readonly Level1Session level = new();
    private readonly World world;
    private readonly ScriptedInput script;

    public Level1CatchingTests()
    {
        world = level.World;
        script = level.Script;
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void Chasing_the_fish_of_their_zone_fills_the_backpack_and_the_zone_replaces_every_catch()
    {
        var player = PlayerManager.instance!;
        var zone = world.FindComponents<AnimalZone>().Single(z => z.Name == "AnimalZone_Fish");
        var backpack = PlayerInventory.instance;
        // Collects each animal object seen so far by identity, so replacements can be told from
        // the animals they replace.
        var everSeen = new HashSet<SceneObject>(LiveAnimals(zone));
        Assert.Equal(6, everSeen.Count);

        script.Press(Centre);
        var frames = 0;
        // The cap of 2400 frames turns a chase that never fills the backpack into a failure with a
        // message instead of an endless loop.
        while (backpack.Capacity_Available() && frames++ < 60 * 40)
        {
            SteerToward(NearestAnimal(zone, player.Transform.Position), player.Transform.Position);
            world.Step(Frame);
            everSeen.UnionWith(LiveAnimals(zone));
        }

        script.Release();
        Assert.True(frames < 60 * 40, $"still {backpack.Capacity_Count()} caught at {player.Transform.Position}");

        // A catch still running when the backpack filled ends up to two seconds later; each replacement follows its catch after the respawn time.
        world.RunFor(AnimalZonesContent.Placements[0].RespawnTime + 2.5f, Frame);
        // The wait above took no samples, so the replacements that appeared during it are added
        // here.
        everSeen.UnionWith(LiveAnimals(zone));

        var caught = backpack.Capacity_Count();
        // One above the maximum is allowed because a second catch can start before the first is
        // counted.
        Assert.InRange(caught, backpack.capacity_max, backpack.capacity_max + 1);
        Assert.Equal(caught, world.Store.GetInt(AnimalKinds.Fish.animalType, 0));
        Assert.Equal(caught, world.Store.GetInt("capacity", 0));
        Assert.True(PlayerCanvas.instance!.maxObject!.ActiveSelf);
        Assert.Null(player.playerVisionArea!.animal_inCatching);
        Assert.Equal(6, LiveAnimals(zone).Count);
        // Six at the start plus one for each catch: with 10 caught, 16 different animals must have
        // been seen.
        Assert.Equal(6 + caught, everSeen.Count);

        var heard = ((SilentAudioBackend)world.Audio().Backend).Voices.Select(v => v.Clip).ToList();
        Assert.True(heard.Count(c => c == GameSounds.CatchPop) >= caught, "a catch without its pop");
        Assert.True(heard.Count(c => c == GameSounds.BackpackBounce) >= caught, "a landing in the backpack without its bounce");
        // A draining meter ticks repeatedly, and at least five ticks are expected for each catch.
        Assert.True(heard.Count(c => c == GameSounds.CatchTick) >= caught * 5, "a meter that drained without ticking");
        Assert.True(script.Rumbles.Count >= caught, "a catch the pad did not feel");
    }

    [Fact]
    public void The_animals_triggers_meet_the_player_and_its_range_but_never_each_other()
    {
        var matrix = world.Physics().CollisionMatrix;
        var animals = world.FindComponents<Animal>().ToList();

        Assert.NotEmpty(animals);
        Assert.All(animals, a => Assert.Equal(Layers.Animal, a.SceneObject.Layer));
        Assert.False(matrix.Collides(Layers.Animal, Layers.Animal));
        Assert.True(matrix.Collides(Layers.Animal, Layers.Player));
        Assert.True(matrix.Collides(Layers.Animal, PlayerManager.instance!.playerVisionArea!.SceneObject.Layer));
    }

    /// <summary>
    /// Objects waiting to be destroyed are left out, so a caught animal is neither chased nor
    /// counted.
    /// </summary>
    private static List<SceneObject> LiveAnimals(AnimalZone zone) =>
        [.. zone.Transform.Children.Select(c => c.SceneObject).Where(o => o.IsLive && !o.IsDestroyPending)];

    /// <summary>
    /// With no animal alive the zone's own position stands in, which keeps MinBy from throwing on
    /// an empty sequence and keeps the player near the replacements.
    /// </summary>
    private static Vector3 NearestAnimal(AnimalZone zone, Vector3 position) =>
        LiveAnimals(zone).Select(a => a.Transform.Position).DefaultIfEmpty(zone.Transform.Position).MinBy(p => Vector3.Distance(p, position));

    // Screen up steers north: the drag keeps pointing from the player to the zone's centre.
    private void SteerToward(Vector3 target, Vector3 position)
    {
        // Screen y grows downwards, so z is negated: a target 10 units north gives (0, -10) and a
        // drag to 150 above the centre.
        var away = new Vector2(target.X - position.X, -(target.Z - position.Z));
        // Close to the target the direction is unsteady, and at zero length Normalize would give
        // NaN, so the pointer is held where it is.
        if (away.Length() > 1f)
        {
            script.DragTo(Centre + (Vector2.Normalize(away) * 150f), 1);
        }
        else
        {
            script.Hold(1);
        }
    }
}
