/*
 * Maps an animal kind to the colours and props of its pool. Of picks the PoolStyle and stores one
 * of the four prop methods in it as a delegate, so nothing is modelled until a caller invokes that
 * with a builder, the pool object and the inner size. Each prop method measures from the pool's
 * centre to a spot inset from the +X +Z corner and parents its parts to the pool. Fish, Pufferfish
 * and Octopus also negate X to dress the neighbouring corner.
 */
using Menagerie.Content.Animals;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>
/// Each common kind's pool: a coral reef for the fish, rocks and a buoy for the pufferfish, a sand bank with a palm
/// for the turtles, and deep water with weed and a chest for the octopus. Props keep to the corners, so the animals
/// swim in the middle where they can be seen.
/// </summary>
public static class PoolStyles
{
    private static readonly MeshDescription Ball = MeshDescription.Sphere(8, 5);

    /// <summary>
    /// Matches the exact animalType text, so a kind not listed here gets the fish look rather than
    /// an error.
    /// </summary>
    public static PoolStyle Of(AnimalKind kind) => kind.animalType switch
    {
        "Pufferfish" => new(Palette.Stone, Palette.Bamboo, new Color(0.92f, 1f, 0.95f), Pufferfish),
        "Turtle" => new(Palette.SandStone, Palette.Wood, new Color(0.85f, 1f, 0.9f), Turtle),
        "Octopus" => new(Palette.DarkStone, Palette.DarkWood, new Color(0.7f, 0.75f, 1f), Octopus),
        _ => new(Palette.Stone, Palette.Picket, Color.White, Fish),
    };

    private static void Fish(ModelBuilder model, SceneObject pool, Vector2 inner)
    {
        // For an inner size of 4 by 3 this gives (1.5, 0, 1), half a unit in from both walls.
        var corner = new Vector3((inner.X / 2f) - 0.5f, 0f, (inner.Y / 2f) - 0.5f);
        model.Add("Coral", MeshDescription.Cone(6), Palette.Coral, corner + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.5f), parent: pool);
        model.Add("CoralSmall", MeshDescription.Cone(6), Palette.CoralLight, corner + new Vector3(-0.55f, 0.35f, 0.1f), new Vector3(0.35f, 0.6f, 0.35f), parent: pool);
        model.Add("Shell", Ball, Palette.CoralLight, new Vector3(-corner.X, 0.25f, corner.Z), new Vector3(0.45f, 0.2f, 0.4f), parent: pool);
    }

    private static void Pufferfish(ModelBuilder model, SceneObject pool, Vector2 inner)
    {
        var corner = new Vector3((inner.X / 2f) - 0.6f, 0f, (inner.Y / 2f) - 0.6f);
        model.Add("Rock", Ball, Palette.Rock, corner + new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.6f, 0.8f), parent: pool);
        model.Add("RockSmall", Ball, Palette.Rock, corner + new Vector3(-0.7f, 0.2f, 0.1f), new Vector3(0.5f, 0.4f, 0.5f), parent: pool);
        var buoy = new Vector3(-corner.X, 0.35f, corner.Z);
        model.Add("Buoy", Ball, Palette.Buoy, buoy, new Vector3(0.45f), parent: pool);
        // Slightly wider than the 0.45 ball, so the band shows outside it.
        model.Add("BuoyBand", MeshDescription.Cylinder(8), Color.White, buoy, new Vector3(0.47f, 0.12f, 0.47f), parent: pool);
    }

    private static void Turtle(ModelBuilder model, SceneObject pool, Vector2 inner)
    {
        // Inset further than the other props because the bank is 1.6 by 1.3 across.
        var bank = new Vector3((inner.X / 2f) - 0.9f, 0.1f, (inner.Y / 2f) - 0.8f);
        model.Add("SandBank", MeshDescription.Cylinder(12), Palette.Sand, bank, new Vector3(1.6f, 0.5f, 1.3f), parent: pool);
        model.Add("Trunk", MeshDescription.Cylinder(6), Palette.PalmTrunk, bank + new Vector3(0f, 0.8f, 0f), new Vector3(0.14f, 1.2f, 0.14f), new Vector3(0f, 0f, 8f), pool);
        for (var leaf = 0; leaf < 4; leaf++)
        {
            var heading = (leaf * 90f) + 20f;
            // The same heading turns the leaf and its offset. Moving it out by 0.45, half its 0.9
            // length, keeps the inner end near the trunk's top.
            var outward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, heading, 0f));
            model.Add($"Leaf_{leaf}", MeshDescription.Box, Palette.PalmLeaf, bank + new Vector3(0f, 1.4f, 0f) + (outward * 0.45f), new Vector3(0.3f, 0.05f, 0.9f), new Vector3(22f, heading, 0f), pool);
        }
    }

    private static void Octopus(ModelBuilder model, SceneObject pool, Vector2 inner)
    {
        var corner = new Vector3((inner.X / 2f) - 0.5f, 0f, (inner.Y / 2f) - 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // For i of 0, 1 and 2 the heights are 1, 1.2 and 1.4, the centres 0.5, 0.6 and 0.7,
            // and the leans 8, 0 and -8 degrees. Centre and height must grow together to keep the
            // feet level.
            model.Add($"Weed_{i}", MeshDescription.Cone(5), Palette.Seaweed, corner + new Vector3(-0.35f * i, 0.5f + (0.1f * i), 0.15f * (i % 2)), new Vector3(0.22f, 1f + (0.2f * i), 0.22f), new Vector3(0f, 0f, 8f - (8f * i)), pool);
        }

        var chest = new Vector3(-corner.X, 0.3f, corner.Z);
        model.Add("Chest", MeshDescription.Box, Palette.Wood, chest, new Vector3(0.7f, 0.45f, 0.45f), new Vector3(0f, 15f, 0f), pool);
        // Shares the chest's 15 degree turn, without which the edges would not line up.
        model.Add("ChestLid", MeshDescription.Box, Palette.Gold, chest + new Vector3(0f, 0.25f, 0f), new Vector3(0.72f, 0.08f, 0.47f), new Vector3(0f, 15f, 0f), pool);
    }
}
