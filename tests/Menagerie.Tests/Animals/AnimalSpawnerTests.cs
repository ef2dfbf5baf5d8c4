/*
 * Tests that a spawner parents a new animal to itself, hands it its bounds, and leaves the move
 * into those bounds to the animal's first frame.
 */
using System.Numerics;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

public sealed class AnimalSpawnerTests() : WorldTest(seed: 5)
{

    [Fact]
    public void A_spawned_animal_is_a_child_of_the_spawner_and_moves_into_its_bounds_at_its_first_frame()
    {
        var zone = world.CreateObject("zone");
        // Moving the zone away from the origin shows that the bounds follow their object: a zero
        // centre here means (50, 0, 50) in the world.
        zone.Transform.Position = new Vector3(50f, 0f, 50f);
        var bounds = zone.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, new Vector3(2f, 1f, 2f)) });
        var spawner = zone.AddComponent(new AnimalSpawner { animalPrefab = AnimalFixture.Kind("Fish").Data<Animal>(world), animalbounds = bounds });

        var animal = spawner.CreateAnimal(spawner.animalPrefab!);

        Assert.Same(zone.Transform, animal.Transform.Parent);
        Assert.Same(bounds, animal.AnimalBounds);
        Assert.Equal("Fish", animal.animalType);
        // No frame has run yet, so the animal still stands exactly at the spawner.
        Assert.Equal(new Vector3(50f, 0f, 50f), animal.Transform.Position);

        world.Step(1f / 60f);

        Assert.True(bounds.InBound(animal.Transform.Position));
        Assert.NotEqual(new Vector3(50f, 0f, 50f), animal.Transform.Position);
    }
}
