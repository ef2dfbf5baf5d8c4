using Menagerie.Animals;

namespace Menagerie.Content.Animals;

/// <summary>
/// The animal zones of the sea around the island: one per kind, cheaper kinds nearer the shore. The fish
/// zone lies off the diving board, where the tutorial sends the player first.
/// </summary>
public static class AnimalZonesContent
{
    /// <summary>The animals swim with their backs out of the water and their bellies under it.</summary>
    public const float SwimHeight = Island.WaterLevel + 0.15f;
    private const float SwimDepth = 0.05f;

    // Every box lies on open water clear of the beach: an animal by the shore comes into the range while the player
    // still walks, and the range lets it be until it has swum out and in again. The pufferfish swim off the west
    // lobe's north-west shore, six of them in a 12 m square, close enough that a pufferfish trip stays under a minute; the
    // turtles likewise off the east lobe's north-east shore.
    public static IReadOnlyList<ZonePlacement> Placements { get; } =
    [
        new(AnimalKinds.Fish, new Vector3(0f, SwimHeight, 28f), new Vector3(5f, SwimDepth, 4f), 6, 4f),
        new(AnimalKinds.Pufferfish, new Vector3(-27f, SwimHeight, 18f), new Vector3(6f, SwimDepth, 6f), 6, 5f),
        new(AnimalKinds.Turtle, new Vector3(33f, SwimHeight, 17f), new Vector3(7f, SwimDepth, 7f), 5, 6f),
        new(AnimalKinds.Octopus, new Vector3(-34f, SwimHeight, -22f), new Vector3(7f, SwimDepth, 7f), 4, 7f),
        new(AnimalKinds.Narwhal, new Vector3(50f, SwimHeight, -32f), new Vector3(8f, SwimDepth, 8f), 3, 10f),
        new(AnimalKinds.Manta, new Vector3(-8f, SwimHeight, -52f), new Vector3(9f, SwimDepth, 7f), 3, 12f),
    ];

    public static List<AnimalZone> Build(World world) => [.. Placements.Select(p => p.Build(world))];

    /// <summary>The name of the zone object of <paramref name="kind"/>, whose children are its animals.</summary>
    public static string ZoneName(AnimalKind kind) => "AnimalZone_" + kind.animalType;

    /// <summary>Where a kind's zone lies, how large its box is, how many animals it keeps and how soon it replaces one.</summary>
    public sealed record ZonePlacement(AnimalKind Kind, Vector3 Center, Vector3 Extents, int Population, float RespawnTime)
    {
        public AnimalZone Build(World world)
        {
            var zoneObject = world.CreateObject(ZoneName(Kind));
            zoneObject.Transform.Position = Center;
            var bounds = zoneObject.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, Extents) });
            zoneObject.AddComponent(new AnimalSpawner { animalPrefab = AnimalTemplates.Prefab(Kind, world), animalbounds = bounds });
            return zoneObject.AddComponent(new AnimalZone { population = Population, respawnTime = RespawnTime });
        }
    }
}
