/*
 * Fills a world with a fixed demo scene, working from one entry point through small private
 * helpers. Build registers the glow material, places the camera, then adds the ground and each
 * prop in turn. Helpers that make a critter or a shape return its root object, so Build can hang
 * extra behaviour on it, such as turning, a label or a glint. The helpers share nothing but the
 * world and two colours, and the one random source has a fixed seed, so the layout comes out the
 * same on each run.
 */
using System.Numerics;
using Menagerie.Content.Guide;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Showcase;

/// <summary>The 3D half of the showcase: ground, lit shapes with outlines and shadows (the crate glints now and then), critters (one with a floating label), a grove of repeated trees, a particle fountain, a scrolling line and a ground disc.</summary>
internal static class ShowcaseWorld
{
    private static readonly Color Grass = new(0.48f, 0.78f, 0.36f);
    private static readonly Color OutlineInk = new(0.12f, 0.1f, 0.16f);

    public static void Build(World world)
    {
        GlowMaterial.Register(world);
        AddCamera(world);
        var ground = new ModelBuilder(world.CreateObject("Ground"));
        // The plane is stretched to 120 by 120 so its edges lie far beyond the props. It casts no
        // shadow because the scene has nothing beneath it to receive one.
        ground.Add("Grass", MeshDescription.Plane, Grass, scale: new Vector3(120f, 1f, 120f)).CastShadows = false;

        // At 25 degrees a second the piglet takes 360 / 25 = 14.4 seconds for a full turn, so its
        // face and outline are seen from all sides.
        AddCritter(world, "Piglet", new Vector3(-3.2f, 0.6f, 1.5f), new Color(1f, 0.62f, 0.7f)).AddComponent<Bobbing>().TurnDegreesPerSecond = 25f;

        // The duckling stands still, so a test knows where its label is in a screenshot.
        ShowcaseLabel.Attach(AddCritter(world, "Duckling", new Vector3(0.6f, 0.7f, 3.2f), new Color(1f, 0.85f, 0.2f)), 1.6f);
        // The chain goes from the crate's root to the new GlowLine and back through SceneObject,
        // so GlintEvery ends up on the same object as the line it accompanies.
        AddShape(world, "Crate", MeshDescription.Box, new Vector3(3.2f, 0.5f, 1f), new Color(0.85f, 0.55f, 0.3f), Vector3.One, bob: false)
            .AddComponent(new GlowLine { IncludeChildren = true, Duration = 0.8f }).SceneObject.AddComponent<GlintEvery>();
        AddShape(world, "Drum", MeshDescription.Cylinder(10), new Vector3(-0.8f, 0.5f, -0.2f), new Color(0.35f, 0.6f, 0.95f), new Vector3(1f, 1f, 1f), bob: false);
        AddShape(world, "Ring", MeshDescription.Torus(14, 6, 0.35f), new Vector3(2.6f, 1.6f, 4.5f), new Color(0.7f, 0.4f, 0.95f), new Vector3(1.6f), bob: true);
        AddGrove(world);
        AddFountain(world, new Vector3(-1.5f, 0.1f, 5.5f));
        AddGuideLine(world);
        // The height of 0.02 lifts the disc just off the ground plane, since two surfaces at one
        // depth would flicker through each other. The guide line sits at 0.05 for the same reason.
        AddGroundDisc(world, new Vector3(1.8f, 0.02f, -1.4f));
    }

    private static void AddCamera(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 7.5f, -8f);
        // The camera drops 6.3 units over 12 units forward, which tilts it about 28 degrees down
        // the +Z axis. Props at a larger Z therefore stand further back in the picture.
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 4f));
        camera.AddComponent<Camera>().FieldOfView = 55f;
    }

    private static SceneObject AddCritter(World world, string name, Vector3 position, Color color)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        var model = new ModelBuilder(root);
        model.Add("Body", MeshDescription.Sphere(10, 7), color, scale: new Vector3(1.1f, 0.9f, 1.3f));
        // Head, snout and eyes all sit at negative Z, so an unturned critter faces the camera at Z
        // = -8. Parts added to the face need a negative Z offset too.
        model.Add("Head", MeshDescription.Sphere(10, 7), color, new Vector3(0f, 0.45f, -0.6f), new Vector3(0.7f));
        // The turn of -90 degrees about X swings the cone's upright axis round to -Z, so the snout
        // points out of the face.
        model.Add("Snout", MeshDescription.Cone(8), new Color(0.95f, 0.5f, 0.2f), new Vector3(0f, 0.45f, -1.05f), new Vector3(0.25f, 0.35f, 0.25f), new Vector3(-90f, 0f, 0f));
        model.Add("EyeLeft", MeshDescription.Sphere(6, 4), Color.Black, new Vector3(-0.18f, 0.62f, -0.88f), new Vector3(0.1f));
        model.Add("EyeRight", MeshDescription.Sphere(6, 4), Color.Black, new Vector3(0.18f, 0.62f, -0.88f), new Vector3(0.1f));
        root.AddComponent<Outline>().Color = OutlineInk;
        return root;
    }

    private static SceneObject AddShape(World world, string name, MeshDescription mesh, Vector3 position, Color color, Vector3 scale, bool bob)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        new ModelBuilder(root).Add(name, mesh, color, scale: scale);
        var outline = root.AddComponent<Outline>();
        outline.Color = OutlineInk;
        outline.Width = 0.05f;
        if (bob)
        {
            // A bobbing shape turns at 90 degrees a second, one full turn in four seconds.
            root.AddComponent<Bobbing>().TurnDegreesPerSecond = 90f;
        }

        return root;
    }

    /// <summary>Forty trees of the same two meshes and two colours: four instanced draws.</summary>
    private static void AddGrove(World world)
    {
        // The fixed seed gives the same forty radii on each run, which keeps screenshots
        // comparable. Another draw added inside the loop would shift every later tree.
        var random = new Random(5);
        for (var i = 0; i < 40; i++)
        {
            // Spreads the trees over an arc from 0.05 pi (9 degrees) at i = 0 to 0.95 pi (171
            // degrees) at i = 39. The sine stays positive there, so the grove curves behind the
            // props and leaves the camera's side open. The product is a float before the division,
            // so nothing is cut to a whole number.
            var angle = MathF.PI * (0.05f + (0.9f * i / 39f));
            var radius = 8f + (float)(random.NextDouble() * 6f);
            var tree = world.CreateObject($"Tree {i}");
            // The arc is stretched sideways and flattened in depth. With radius 8 the first tree
            // stands near X = 9.5, Z = 3.
            tree.Transform.Position = new Vector3(MathF.Cos(angle) * radius * 1.2f, 0f, 2f + (MathF.Sin(angle) * radius * 0.8f));
            var model = new ModelBuilder(tree);
            // Mesh and colour do not depend on i. Varying either from tree to tree would give up
            // the sharing that the instanced draws rest on.
            model.Add("Trunk", MeshDescription.Cylinder(6), new Color(0.55f, 0.36f, 0.22f), new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
            model.Add("Crown", MeshDescription.Cone(7), new Color(0.2f, 0.58f, 0.3f), new Vector3(0f, 1.8f, 0f), new Vector3(1.4f, 2f, 1.4f));
        }
    }

    private static void AddFountain(World world, Vector3 position)
    {
        var fountain = world.CreateObject("Coin Fountain");
        fountain.Transform.Position = position;
        // Looking at a point one unit above itself turns the fountain's forward axis straight up.
        fountain.Transform.LookAt(position + Vector3.UnitY);
        var emitter = fountain.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 60f;
        emitter.Lifetime = 1.6f;
        emitter.StartSpeed = 5f;
        emitter.StartSize = 0.35f;
        emitter.EndSizeScale = 0.4f;
        emitter.GravityModifier = 0.5f;
        emitter.ConeAngle = 18f;
        emitter.StartColor = new Color(1f, 0.85f, 0.25f);
        // At 60 particles a second living 1.6 seconds, about 96 are alive at once, so the cap of
        // 200 leaves room. Raising rate or lifetime needs this checked again.
        emitter.MaxParticles = 200;
    }

    private static void AddGuideLine(World world)
    {
        var guide = world.CreateObject("Guide Line");
        var line = guide.AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-5f, 0.05f, -1.5f), new Vector3(-2.5f, 0.05f, -2f), new Vector3(1f, 0.05f, -1.6f)]);
        line.Width = 0.5f;
        // Tiling repeats the chevron strip along the line instead of stretching one copy over it.
        // The strip's left and right edges must therefore match, which Chevron sees to.
        line.TextureMode = LineTextureMode.Tile;
        line.SharedMaterial = new Material("GuideArrows") { Texture = Texture.Paint("Chevrons", 32, 16, Chevron), Unlit = true };
        guide.AddComponent(new TextureScroll { TilesPerSecond = new Vector2(-1.5f, 0f) });
    }

    private static void AddGroundDisc(World world, Vector3 position)
    {
        var spot = world.CreateObject("Cash Spot");
        spot.Transform.Position = position;
        var disc = spot.AddComponent<SpriteRenderer>();
        disc.Size = new Vector2(2.2f, 2.2f);
        disc.Color = new Color(1f, 0.95f, 0.6f, 0.9f);
        // The falloff is 1 at the centre, still 0.875 at half the radius and 0 at the rim, so the
        // disc looks full in the middle and fades close to its edge.
        disc.Sprite = new Sprite("Soft Spot", RoundPicture.Soft("Soft Spot", 64, radius => 1f - (radius * radius * radius)));
    }

    /// <summary>White chevrons pointing along +U on a transparent strip.</summary>
    private static Color Chevron(int x, int y)
    {
        // Distance from the middle of the 16 rows: 7.5 at rows 0 and 15, 0.5 at rows 7 and 8. Both
        // halves mirror each other.
        var fromMiddle = MathF.Abs(y - 7.5f);
        // Each row further from the middle shifts the stripe one pixel left. Row 7 is white at x =
        // 0 to 9, row 0 at x = 25 to 31 and 0 to 2. The modulus equals the picture's width, so the
        // stripe wraps without a seam; change both together.
        var stripe = (x + (int)fromMiddle) % 32;
        return stripe < 10 ? new Color(1f, 1f, 1f, 0.95f) : new Color(1f, 0.6f, 0.1f, 0.55f);
    }
}
