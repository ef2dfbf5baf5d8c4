using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Platform;

namespace Menagerie.Bench;

/// <summary>
/// The level as the later game fills it, until its stores and customers exist: 1,000 extra fish in five pens around
/// the island, one of them in front of the camera at the start and the rest beside or behind it.
/// </summary>
internal static class BusyLevel
{
    public const int ExtraAnimals = 1_000;

    private static readonly Vector3[] PenCenters = [new(0f, 0f, 20f), new(-26f, 0f, 0f), new(26f, 0f, 0f), new(-20f, 0f, -28f), new(20f, 0f, -28f)];

    public static void AddPens(World world)
    {
        foreach (var center in PenCenters)
        {
            var placement = new AnimalZonesContent.ZonePlacement(
                AnimalKinds.Fish,
                center with { Y = AnimalZonesContent.SwimHeight },
                new Vector3(6f, 0.05f, 5f),
                ExtraAnimals / PenCenters.Length,
                5f);
            placement.Build(world);
        }
    }
}
