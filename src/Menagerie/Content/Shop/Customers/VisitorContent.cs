using Menagerie.Economy;
using Menagerie.Economy.VisitorStates;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>
/// The visitor template: a sightseer in a bright holiday shirt and a sun hat or cap, with a camera bag at the hip and a
/// camera or binoculars on a strap that it lifts to its eyes whenever it stands still, walking the islet with the six
/// states of a visit.
/// </summary>
public static class VisitorContent
{
    public const float WalkSpeed = 2.2f;

    private static readonly Color[] HolidayShirts =
    [
        Color.FromBytes(255, 120, 60), Color.FromBytes(40, 200, 190), Color.FromBytes(250, 90, 160), Color.FromBytes(130, 220, 80),
    ];

    public static Template Template { get; } = new("Visitor", Build);

    public static Visitor Prefab(World world) => Template.Data<Visitor>(world)!;

    private static void Build(SceneObject root)
    {
        var agent = root.AddComponent(new NavAgent { Speed = WalkSpeed, AngularSpeed = 540f, Acceleration = 10f, StoppingDistance = 0.12f });
        var graphic = root.CreateChild("Graphic");
        // Looks are drawn from the effects' source: a visitor's clothes must not shift the game's own random sequence.
        var random = root.World.Rendering().EffectsRandom;
        var look = CustomerLooks.Draw(random) with
        {
            Shirt = HolidayShirts[random.Range(0, HolidayShirts.Length)],
            Hat = random.Range(0, 2) == 0 ? CustomerHat.SunHat : CustomerHat.Cap,
        };
        var parts = CustomerModel.Build(graphic, look);
        var flash = Lens(new ModelBuilder(graphic), parts, random.Range(0, 2) == 0);
        var animator = PersonAnimator.Add(root, graphic, parts, agent, random.Range(0f, MathF.Tau), liftsLensWhenStill: true);
        var visitor = root.AddComponent(new Visitor { anim = animator, template = Template });
        var manager = root.AddComponent(new VisitorStateManager
        {
            visitor = visitor,
            agent = agent,
            visitTime = new Vector2(2f, 4.5f),
            tipMoney = TipContent.Prefab(root.World),
            handTransform = parts.HandRight,
            cameraFlash = flash,
        });
        manager.visitorState_WalkToLine = root.AddComponent<VisitorState_WalkToLine>();
        manager.visitorState_WaitInLine = root.AddComponent<VisitorState_WaitInLine>();
        manager.visitorState_WalkToTurn = root.AddComponent<VisitorState_WalkToTurn>();
        manager.visitorState_WalkToVisit = root.AddComponent<VisitorState_WalkToVisit>();
        manager.visitorState_Visit = root.AddComponent<VisitorState_Visit>();
        manager.visitorState_PayAndLeave = root.AddComponent<VisitorState_PayAndLeave>();
        manager.initialState = manager.visitorState_WalkToLine;
    }

    // A camera or a pair of binoculars on a strap before the chest, held in both hands when lifted, and a camera bag on
    // a strap across the back to the hip, which tells a visitor from a customer from behind as well. A camera has a
    // flash on top, dark until a photo is taken; binoculars have none.
    private static SceneObject? Lens(ModelBuilder model, CustomerParts parts, bool camera)
    {
        var pose = parts.Pose.SceneObject;
        model.Add("Strap", MeshDescription.Torus(12, 3, 0.12f), Palette.LampPost, new Vector3(0f, 1.3f, 0.05f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(75f, 0f, 0f), pose);
        foreach (var side in new[] { -0.23f, 0.23f })
        {
            model.Add("BagStrap", MeshDescription.Box, Palette.LampPost, new Vector3(0.02f, 1.14f, side), new Vector3(0.07f, 0.62f, 0.03f), new Vector3(0f, 0f, 38f), pose);
        }

        model.Add("Bag", MeshDescription.Box, Palette.DarkWood, new Vector3(0.34f, 0.9f, -0.1f), new Vector3(0.16f, 0.24f, 0.3f), parent: pose);
        model.Add("BagFlap", MeshDescription.Box, Palette.Wood, new Vector3(0.35f, 0.99f, -0.1f), new Vector3(0.17f, 0.08f, 0.31f), parent: pose);
        var lens = parts.HandRight.SceneObject.CreateChild("Lens", new Vector3(-0.36f, 0f, 0.12f));
        if (camera)
        {
            model.Add("Body", MeshDescription.Box, Palette.LampPost, Vector3.Zero, new Vector3(0.42f, 0.26f, 0.18f), parent: lens);
            model.Add("Glass", MeshDescription.Cylinder(8), Palette.Metal, new Vector3(0f, 0f, 0.14f), new Vector3(0.18f, 0.14f, 0.18f), new Vector3(90f, 0f, 0f), lens);
            var flash = model.Add("Flash", MeshDescription.Sphere(), Color.White, new Vector3(0.13f, 0.16f, 0.1f), new Vector3(0.2f), parent: lens);
            flash.SharedMaterial = new Material("CameraFlash") { Color = Color.White, Unlit = true, Emission = Color.White };
            flash.SceneObject.SetActive(false);
            return flash.SceneObject;
        }

        foreach (var side in new[] { -0.09f, 0.09f })
        {
            model.Add("Barrel", MeshDescription.Cylinder(8), Palette.LampPost, new Vector3(side, 0f, 0.05f), new Vector3(0.13f, 0.26f, 0.13f), new Vector3(90f, 0f, 0f), lens);
        }

        return null;
    }
}
