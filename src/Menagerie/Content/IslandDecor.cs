using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>Palms and rocks along the shore, kept off the player's paths and the shop's spots.</summary>
public static class IslandDecor
{
    private static readonly Vector3[] Palms =
    [
        new(-13.5f, 0f, -10.5f), new(13.5f, 0f, -10.5f), new(-13.5f, 0f, 10.5f), new(13.5f, 0f, 10.5f), new(-13.8f, 0f, -1f), new(13.8f, 0f, 0f),
    ];

    private static readonly (Vector3 Position, float Size)[] Rocks =
    [
        (new(-16.5f, -0.3f, 6f), 1.6f), (new(16.8f, -0.3f, -4f), 1.3f), (new(-5f, -0.4f, -13.5f), 1.1f), (new(9f, -0.4f, 13.6f), 1.4f), (new(-10f, -0.4f, 13.5f), 0.9f),
    ];

    /// <summary>The props customers walk around.</summary>
    public static IEnumerable<NavObstacle> Obstacles => Palms.Select(p => new CircleObstacle(new Vector2(p.X, p.Z), 0.5f));

    public static void Build(World world)
    {
        var root = world.CreateObject("Decor");
        var model = new ModelBuilder(root);
        for (var i = 0; i < Palms.Length; i++)
        {
            Palm(model, root.CreateChild($"Palm_{i}", Palms[i]), i * 47f);
        }

        for (var i = 0; i < Rocks.Length; i++)
        {
            var (position, size) = Rocks[i];
            model.Add($"Rock_{i}", MeshDescription.Sphere(6, 4), Palette.Rock, position, new Vector3(size, size * 0.7f, size * 0.9f), new Vector3(0f, i * 33f, 0f));
        }
    }

    private static void Palm(ModelBuilder model, SceneObject palm, float yaw)
    {
        model.Add("Trunk", MeshDescription.Cylinder(6), Palette.PalmTrunk, new Vector3(0f, 1.6f, 0f), new Vector3(0.35f, 3.2f, 0.35f), new Vector3(6f, yaw, 0f), palm);
        for (var leaf = 0; leaf < 5; leaf++)
        {
            // Each leaf reaches out from the crown and droops at its tip.
            var heading = yaw + (leaf * 72f);
            var outward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, heading, 0f));
            model.Add(
                $"Leaf_{leaf}",
                MeshDescription.Box,
                Palette.PalmLeaf,
                new Vector3(0f, 3.1f, 0f) + (outward * 1.1f),
                new Vector3(0.6f, 0.08f, 2.2f),
                new Vector3(20f, heading, 0f),
                palm);
        }
    }
}
