using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Shop;

/// <summary>
/// The cashier's kiosk on the plaza: a counter under a striped awning with a till, a gold mat behind it where the
/// player stands to take payments, four spots in front where customers queue, and a bobbing coin sign over it while
/// someone waits to pay.
/// </summary>
public static class KioskContent
{
    public static readonly Vector2 Footprint = new(3.6f, 1.4f);

    /// <summary>The places in line, in front of the counter and on south, one every 1.5 units.</summary>
    public static readonly Vector3[] WaitingPlaces = [new(0f, 0f, -1.7f), new(0f, 0f, -3.2f), new(0f, 0f, -4.7f), new(0f, 0f, -6.2f)];

    /// <summary>Where the player stands to take payments, behind the counter, from the kiosk's middle.</summary>
    public static readonly Vector3 ServeMat = new(0f, 0f, 1.8f);

    private const float UnitsPerWorldUnit = 100f;

    /// <summary>The mat and the places in line lie just over the plaza's paving, which would hide them at the lawn's height.</summary>
    private static readonly Vector3 MarkerLift = new(0f, 0.012f, 0f);

    public static NavObstacle Obstacle =>
        new BoxObstacle(GroundRect.FromCenter(new Vector2(IslandSpots.Kiosk.X, IslandSpots.Kiosk.Z), Footprint + new Vector2(0.4f)));

    public static Cashier Build(World world)
    {
        var kiosk = world.CreateObject("Kiosk");
        kiosk.Transform.Position = IslandSpots.Kiosk;
        kiosk.AddComponent(new BoxCollider { IsTrigger = true, Center = ServeMat + new Vector3(0f, 1f, 0f), Size = new Vector3(2.6f, 2f, 1.8f) });
        var wall = kiosk.CreateChild("Wall");
        wall.Layer = Layers.Boundary;
        wall.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(Footprint.X, 2f, Footprint.Y) });
        var model = new ModelBuilder(kiosk);
        BuildStall(model, kiosk);

        // One blob the size of the whole stall would darken the line in front of it.
        foreach (var part in kiosk.GetComponentsInChildren<MeshRenderer>())
        {
            part.CastShadows = false;
        }

        var mat = kiosk.CreateChild("ServeMat", ServeMat + MarkerLift);
        mat.AddComponent(new SpriteRenderer { Sprite = Badges.Frame, Size = new Vector2(2.2f, 1.6f), Color = Palette.ServeMat, CastShadows = false });
        var points = new List<Transform>();
        for (var i = 0; i < WaitingPlaces.Length; i++)
        {
            var place = kiosk.CreateChild($"Wait_{i}", WaitingPlaces[i]);
            place.CreateChild("Spot", MarkerLift).AddComponent(new SpriteRenderer { Shape = SpriteShape.Disc, Size = new Vector2(0.9f), Color = Palette.QueueSpot, CastShadows = false });
            points.Add(place.Transform);
        }

        return kiosk.AddComponent(new Cashier { waitingPoints = points, particleObject = WaitMarker(kiosk) });
    }

    // A counter with a till, and a striped parasol with the sign in front of it at its west end, clear of the money
    // pile beside its east end; nothing roofs over the mat behind the counter, so the camera always sees the player.
    private static void BuildStall(ModelBuilder model, SceneObject kiosk)
    {
        var half = Footprint / 2f;
        model.Add("Counter", MeshDescription.Box, Palette.Wood, new Vector3(0f, 0.5f, 0f), new Vector3(Footprint.X, 1f, Footprint.Y));
        model.Add("CounterFront", MeshDescription.Box, Palette.KioskPanel, new Vector3(0f, 0.5f, -half.Y - 0.01f), new Vector3(Footprint.X - 0.3f, 0.7f, 0.02f));
        model.Add("Top", MeshDescription.Box, Palette.Picket, new Vector3(0f, 1.04f, 0f), new Vector3(Footprint.X + 0.2f, 0.08f, Footprint.Y + 0.2f));
        model.Add("Till", MeshDescription.Box, Palette.Metal, new Vector3(0.6f, 1.25f, 0.15f), new Vector3(0.6f, 0.35f, 0.45f), new Vector3(-10f, 0f, 0f));
        model.Add("TillScreen", MeshDescription.Box, Palette.Banknote, new Vector3(0.6f, 1.48f, 0.05f), new Vector3(0.4f, 0.18f, 0.05f), new Vector3(25f, 0f, 0f));
        model.Add("Coins", MeshDescription.Cylinder(8), Palette.Gold, new Vector3(-0.5f, 1.12f, 0.1f), new Vector3(0.3f, 0.08f, 0.3f));
        var parasol = new Vector3(-half.X - 0.5f, 0f, 0.4f);
        model.Add("ParasolPole", MeshDescription.Cylinder(6), Palette.Picket, parasol + new Vector3(0f, 1.45f, 0f), new Vector3(0.1f, 2.9f, 0.1f));
        model.Add("Parasol", MeshDescription.Cone(10), Palette.Awning, parasol + new Vector3(0f, 2.85f, 0f), new Vector3(2.6f, 0.7f, 2.6f));
        model.Add("ParasolStripe", MeshDescription.Cone(10), Palette.Picket, parasol + new Vector3(0f, 3.07f, 0f), new Vector3(1.3f, 0.35f, 1.3f));
        model.Add("SignPost", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(-half.X - 0.6f, 0.8f, -1.3f), new Vector3(0.12f, 1.6f, 0.12f));
        Sign(kiosk, new Vector3(-half.X - 0.6f, 1.65f, -1.36f));
    }

    // "CASH" on a board on its post, facing the customers and the camera.
    private static void Sign(SceneObject kiosk, Vector3 position)
    {
        var board = kiosk.CreateChild("Sign", position);
        board.Transform.LocalRotation = Rotations.FromEuler(20f, 0f, 0f);
        board.Transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = board.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, ReceivesPointer = false });
        canvas.Rect.SizeDelta = new Vector2(200f, 70f);
        board.CreateChild("Board").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Awning, RaycastTarget = false }).Rect.Stretch();
        Animals.WorldBadgeCanvas.Label(board, "Label", "CASH", 50f, Color.White);
    }

    private static SceneObject WaitMarker(SceneObject kiosk)
    {
        var marker = kiosk.CreateChild("WaitMarker", new Vector3(0f, 3.2f, 0f));
        var badge = WorldBadgeCanvasOf(marker);
        badge.CreateChild("Coin").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Gold, RaycastTarget = false }).Rect.Stretch();
        badge.CreateChild("Rim").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.CoinFace, RaycastTarget = false }).Rect.Stretch(10f);
        Animals.WorldBadgeCanvas.Label(badge, "Sign", "$", 70f, Palette.CoinText);
        var bob = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 0.35f), new Keyframe(0.9f, 0f));
        var clips = marker.AddComponent(new ClipPlayer { PlayOnEnable = "Bob" });
        clips.AddClip(new AnimationClip("Bob", ClipWrapMode.Loop).Position("Badge", null, bob, null));
        return marker;
    }

    private static SceneObject WorldBadgeCanvasOf(SceneObject marker) =>
        Animals.WorldBadgeCanvas.Create(marker, "Badge", 0f, new Vector2(110f, 110f), UnitsPerWorldUnit);
}
