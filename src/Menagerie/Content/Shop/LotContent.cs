using Menagerie.Content.Animals;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Shop;

/// <summary>
/// The lot a store not yet bought stands on: packed sand with the pool's pit dug out, staked round with striped tape,
/// a "Soon" sign with the kind's icon facing the path, a spoil heap with its spade, crates, and the pool's rim half laid
/// with its stones stacked beside. Everything keeps inside the store's footprint, so it takes no room from the paths; the store replaces it.
/// </summary>
public static class LotContent
{
    private const float UnitsPerWorldUnit = 100f;
    private const float TapeHeight = 0.55f;
    private static readonly Vector2 SignSize = new(2.6f, 1.3f);
    private static readonly MeshDescription Heap = MeshDescription.Cone(8);

    /// <summary>The lot of <paramref name="site"/>'s store, across and deep as <paramref name="footprint"/>.</summary>
    public static SceneObject Build(World world, StoreSite site, Vector2 footprint)
    {
        var lot = world.CreateObject("Plot_" + site.Kind.animalType);
        lot.Transform.Position = site.Store;
        var model = new ModelBuilder(lot);
        var half = footprint / 2f;

        // Flat on the lawn, the lot drops no shadow: one blob the size of the whole lot would darken it.
        model.Add("Ground", MeshDescription.Box, Palette.Plot, new Vector3(0f, 0.003f, 0f), new Vector3(footprint.X, 0.01f, footprint.Y)).CastShadows = false;
        model.Add("Pit", MeshDescription.Box, Palette.Soil, new Vector3(0f, 0.006f, 0.35f), new Vector3(footprint.X - 1.6f, 0.01f, footprint.Y - 2f)).CastShadows = false;
        Tape(world, model, half);
        Sign(model, new Vector3(0f, 0f, -half.Y + 0.35f), site.Kind);
        SpoilHeap(model, new Vector3(-half.X + 1.1f, 0f, half.Y - 0.9f));
        Crates(model, new Vector3(half.X - 0.9f, 0f, half.Y - 0.8f));
        var stones = PoolStyles.Of(site.Kind).Rim;
        model.Add("RimLaid", MeshDescription.Box, stones, new Vector3(0.2f, 0.1f, half.Y - 0.55f), new Vector3(2.4f, 0.2f, 0.35f));
        model.Add("RimLaid", MeshDescription.Box, stones, new Vector3(-half.X + 0.75f, 0.1f, -0.1f), new Vector3(0.35f, 0.2f, 2f));
        model.Add("Stones", MeshDescription.Box, stones, new Vector3(half.X - 1f, 0.12f, -half.Y + 0.75f), new Vector3(1.1f, 0.24f, 0.5f));
        model.Add("StonesTop", MeshDescription.Box, stones, new Vector3(half.X - 1.05f, 0.34f, -half.Y + 0.78f), new Vector3(0.9f, 0.2f, 0.45f), new Vector3(0f, 8f, 0f));
        return lot;
    }

    /// <summary>A sign on two posts, tilted back toward the camera, reading "Soon" under the icon of <paramref name="kind"/>.</summary>
    public static void Sign(ModelBuilder model, Vector3 foot, AnimalKind kind)
    {
        var boardCentre = foot + new Vector3(0f, 1.35f, 0f);
        foreach (var side in new[] { -0.75f, 0.75f })
        {
            model.Add("SignPost", MeshDescription.Box, Palette.DarkWood, foot + new Vector3(side, 0.75f, 0.06f), new Vector3(0.12f, 1.5f, 0.12f));
        }

        model.Add("SignBoard", MeshDescription.Box, Palette.Wood, boardCentre, new Vector3(SignSize.X + 0.14f, SignSize.Y + 0.14f, 0.08f), new Vector3(15f, 0f, 0f));
        var face = model.Root.CreateChild("SignFace", boardCentre + new Vector3(0f, 0f, -0.05f));
        face.Transform.LocalRotation = Rotations.FromEuler(15f, 0f, 0f);
        face.Transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = face.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, ReceivesPointer = false });
        canvas.Rect.SizeDelta = SignSize * UnitsPerWorldUnit;
        face.CreateChild("Panel").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Picket, RaycastTarget = false }).Rect.Stretch(6f);
        var badge = face.CreateChild("IconRing").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.BadgeRim, RaycastTarget = false });
        badge.Rect.Place(new Vector2(0.2f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        badge.SceneObject.CreateChild("Tile").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Foam, RaycastTarget = false }).Rect.Stretch(7f);
        var icon = badge.SceneObject.CreateChild("Icon").AddComponent(new UIImage { Sprite = AnimalTemplates.Prefab(kind, model.Root.World).animalIcon, RaycastTarget = false });
        icon.Rect.Stretch(14f);
        var label = face.CreateChild("Label").AddComponent(new UIText { Text = "SOON", FontSize = 56f, Bold = true, Color = Palette.Awning, RaycastTarget = false });
        label.Rect.Place(new Vector2(0.65f, 0.5f), Vector2.Zero, new Vector2(160f, 80f));
    }

    /// <summary>Two wooden crates side by side and a third on top, a little askew.</summary>
    public static void Crates(ModelBuilder model, Vector3 foot)
    {
        model.Add("Crate", MeshDescription.Box, Palette.Wood, foot + new Vector3(-0.4f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0f, 6f, 0f));
        model.Add("Crate", MeshDescription.Box, Palette.Bamboo, foot + new Vector3(0.3f, 0.27f, 0.05f), new Vector3(0.54f, 0.54f, 0.54f), new Vector3(0f, -10f, 0f));
        model.Add("Crate", MeshDescription.Box, Palette.Wood, foot + new Vector3(-0.2f, 0.83f, 0.02f), new Vector3(0.46f, 0.46f, 0.46f), new Vector3(0f, 24f, 0f));
    }

    // The earth dug out of the pit, with a spade stuck in it.
    private static void SpoilHeap(ModelBuilder model, Vector3 foot)
    {
        model.Add("Heap", Heap, Palette.Soil, foot + new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.6f, 1.2f));
        model.Add("SpadeHandle", MeshDescription.Cylinder(6), Palette.Wood, foot + new Vector3(0.25f, 0.85f, -0.1f), new Vector3(0.07f, 1f, 0.07f), new Vector3(0f, 0f, -18f));
        model.Add("SpadeBlade", MeshDescription.Box, Palette.Metal, foot + new Vector3(0.13f, 0.42f, -0.1f), new Vector3(0.26f, 0.3f, 0.04f), new Vector3(0f, 0f, -18f));
    }

    // Stakes at the corners and red and white tape between them; the tape's stripes run along its length.
    private static void Tape(World world, ModelBuilder model, Vector2 half)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            model.Add("Stake", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(x * half.X, 0.35f, z * half.Y), new Vector3(0.12f, 0.7f, 0.12f)).CastShadows = false;
        }

        var across = TapeMaterial(world, half.X * 2f);
        var deep = TapeMaterial(world, half.Y * 2f);
        foreach (var z in new[] { -half.Y, half.Y })
        {
            TapeLength(model, across, new Vector3(0f, TapeHeight, z), half.X * 2f, 0f);
        }

        // The side tapes are turned a quarter, so their stripes too run along them.
        foreach (var x in new[] { -half.X, half.X })
        {
            TapeLength(model, deep, new Vector3(x, TapeHeight, 0f), half.Y * 2f, 90f);
        }
    }

    private static void TapeLength(ModelBuilder model, Material material, Vector3 centre, float length, float turn)
    {
        var tape = model.Add("Tape", MeshDescription.Box, Color.White, centre, new Vector3(length, 0.1f, 0.02f), new Vector3(0f, turn, 0f));
        tape.SharedMaterial = material;
        tape.CastShadows = false;
    }

    private static Material TapeMaterial(World world, float length)
    {
        var material = new Material("LotTape") { Texture = TapeStripes(world), Color = Color.White };
        material.SetTextureScale(Material.MainTexture, new Vector2(length / 0.5f, 1f));
        return material;
    }

    private static Texture TapeStripes(World world) =>
        world.Statics.GetOrCreate(() => Texture.Paint("LotTape", 16, 2, (x, _) => x < 8 ? Palette.Awning : Palette.Picket), "lotTape");
}
