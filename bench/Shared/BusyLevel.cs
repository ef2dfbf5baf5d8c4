using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;

namespace Menagerie.Bench;

/// <summary>
/// The level as the later game fills it, until its stores and customers exist: 1,000 extra fish in five pens around
/// the island, one of them in front of the camera at the start and the rest beside or behind it.
/// </summary>
internal static class BusyLevel
{
    public const int ExtraAnimals = 1_000;

    private static readonly Vector3[] PenCenters = [new(0f, 0f, 20f), new(-26f, 0f, 0f), new(26f, 0f, 0f), new(-20f, 0f, -28f), new(20f, 0f, -28f)];

    /// <summary>Adds the pens and returns them, so a run can switch the crowd off and on.</summary>
    public static List<SceneObject> AddPens(World world)
    {
        var pens = new List<SceneObject>();
        foreach (var center in PenCenters)
        {
            var placement = new AnimalZonesContent.ZonePlacement(
                AnimalKinds.Fish,
                center with { Y = AnimalZonesContent.SwimHeight },
                new Vector3(6f, 0.05f, 5f),
                ExtraAnimals / PenCenters.Length,
                5f);
            pens.Add(placement.Build(world).SceneObject);
        }

        return pens;
    }
}
