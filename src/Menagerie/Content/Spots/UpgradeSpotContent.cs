/*
 * Assembles the place where the player stands to reach upgrades, at the position IslandSpots gives
 * for its name. The root carries the trigger and the UpgradeArea, while pad, ring and sign all
 * hang under one ActiveGraphic child, so switching that child off hides them together and leaves
 * the trigger working. UpgradeArea receives the ring's fill image and the fill time, and the ring
 * starts empty.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Progression;

namespace Menagerie.Content.Spots;

/// <summary>
/// The upgrade spot: a round green pad with a ring that fills while the player stands on it, under a floating
/// sign with an up arrow. Until the tutorial enables the spot, only the bare pad shows.
/// </summary>
public static class UpgradeSpotContent
{
    public const string SpotName = "UpgradeSpot";
    public const float FillSeconds = 1.2f;
    public const float Radius = 1.1f;

    private static readonly Color PadColor = Color.FromBytes(80, 190, 120);
    private static readonly Color TrackColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color FillColor = Color.FromBytes(255, 214, 64);
    private static readonly Color SignColor = Color.FromBytes(60, 170, 100);

    public static UpgradeArea Build(World world)
    {
        var spot = world.CreateObject("UpgradeArea");
        spot.Transform.Position = IslandSpots.PositionOf(SpotName);
        // The trigger is a square round a circular pad, so its corners reach about 1.56 from the
        // centre, past the pad's 1.1.
        spot.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(Radius * 2f, 2f, Radius * 2f) });
        var graphic = spot.CreateChild("ActiveGraphic");
        var model = new ModelBuilder(graphic);
        model.Add("Pad", MeshDescription.Cylinder(24), PadColor, new Vector3(0f, 0.01f, 0f), new Vector3(Radius * 2f, 0.02f, Radius * 2f)).CastShadows = false;
        // The ring's canvas lies 0.03 up, just clear of the pad's top at 0.02, so the two don't
        // flicker; 0.92 of the radius leaves a green margin of about 0.09 outside it.
        var fill = GroundRing.Build(graphic, Radius * 0.92f, TrackColor, FillColor);
        BuildSign(graphic);
        return spot.AddComponent(new UpgradeArea { fillTime_max = FillSeconds, fillImage = fill, activeGraphic = graphic });
    }

    private static void BuildSign(SceneObject graphic)
    {
        var sign = WorldBadgeCanvas.Create(graphic, "Sign", 2.6f, new Vector2(110f, 110f), 100f);
        // Hover takes its rest position at Start, so the sign bobs 0.12 either way round the
        // height set here; with no turn speed given it keeps its facing.
        sign.AddComponent(new Hover { height = 0.12f });
        var tile = sign.CreateChild("Tile").AddComponent(new UIImage { Sprite = HudIcons.Disc, Color = SignColor, RaycastTarget = false });
        tile.Rect.Stretch();
        // A child of the disc, so the arrow is drawn over it and moves with it.
        WorldBadgeCanvas.Label(tile.SceneObject, "Arrow", "↑", 84f, Color.White);
    }
}
