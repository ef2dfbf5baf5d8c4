using Menagerie.Content.Screens;
using Menagerie.Content.Spots;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.UI;

namespace Menagerie.Content.Guide;

/// <summary>
/// The guide arrow of the level: a gold line of running chevrons from the target toward the player, a gold arrow
/// bobbing over the target, and a badge at the screen's edge pointing the way while the target is out of view. The
/// badge lives in the HUD, so it shows only during play.
/// </summary>
public static class GuideArrowContent
{
    public const float LineWidth = 0.75f;
    public const float PlayerGap = 2.2f;
    public const float EdgeMargin = 90f;

    /// <summary>About where the beacon floats over a target: the badge shows once that is out of view.</summary>
    public const float BeaconHeight = 2f;

    /// <summary>Keeps the badge below the HUD's level ring and the hint line under it.</summary>
    public const float TopRoom = 400f;

    /// <summary>The line floats this high over the points it joins, clear of the ground and the water.</summary>
    public const float LineLift = 0.3f;

    /// <summary>The chevrons run toward the target at this many tiles a second.</summary>
    public static readonly Vector2 ChevronSpeed = new(1.4f, 0f);

    private static readonly Vector2 BadgeSize = new(124f, 124f);

    public static ArrowRenderer Build(World world, GamePlayPanel hud)
    {
        var root = world.CreateObject("GuideArrow");
        var line = BuildLine(root);
        var arrow = root.AddComponent(new ArrowRenderer { arrowRenderer = line, playerEmptyDistance = PlayerGap });
        BuildBeacon(root, arrow);
        arrow.edgeMarker = BuildEdgeMarker(hud.content!);
        return arrow;
    }

    private static LineRenderer BuildLine(SceneObject root)
    {
        // The points are kept in the line object's space, which is the world's lifted by a little.
        var lineObject = root.CreateChild("Line", new Vector3(0f, LineLift, 0f));
        var line = lineObject.AddComponent(new LineRenderer { Width = LineWidth, TextureMode = LineTextureMode.Tile, UseWorldSpace = false, CastShadows = false, Enabled = false });
        line.SharedMaterial = new Material("Guide line") { Texture = GuidePictures.Chevrons, Unlit = true, Transparent = true };
        lineObject.AddComponent(new MaterialTiling { Speed = ChevronSpeed });
        return line;
    }

    private static void BuildBeacon(SceneObject root, ArrowRenderer arrow)
    {
        var beacon = root.CreateChild("Beacon");
        var model = beacon.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(1.5f);
        model.AddComponent(new Hover { height = 0.3f, cyclesPerSecond = 0.9f, turnDegreesPerSecond = 90f });
        var gold = new Material("Guide gold") { Color = GuidePictures.Gold, Emission = GuidePictures.Gold * new Color(0.35f, 0.3f, 0.1f) };
        var parts = new ModelBuilder(model);
        parts.Add("Head", MeshDescription.Cone(12), GuidePictures.Gold, new Vector3(0f, 0.4f, 0f), new Vector3(0.95f, 0.8f, 0.95f), new Vector3(180f, 0f, 0f)).SharedMaterial = gold;
        parts.Add("Shaft", MeshDescription.Cylinder(10), GuidePictures.Gold, new Vector3(0f, 1.15f, 0f), new Vector3(0.38f, 0.75f, 0.38f)).SharedMaterial = gold;
        model.AddComponent(new Outline { Color = Color.White, Width = 0.05f });
        beacon.AddComponent(new GuideBeacon { arrow = arrow, graphic = model });
    }

    private static ScreenEdgeMarker BuildEdgeMarker(SceneObject hudContent)
    {
        var holder = UiKit.Fill(hudContent, "EdgeMarker");
        var badge = UiKit.Box(holder, "Badge", Vector2.Zero, UiKit.Middle, Vector2.Zero, BadgeSize);
        UiKit.Image(UiKit.Fill(badge, "Face"), GuidePictures.Badge, Color.White);
        var pointer = UiKit.Fill(badge, "Pointer", 14f);
        UiKit.Image(pointer, GuidePictures.Pointer, Color.White);
        badge.SetActive(false);
        return holder.AddComponent(new ScreenEdgeMarker
        {
            marker = badge.GetComponent<UIRect>()!,
            pointer = pointer.Transform,
            insets = new Vector4(EdgeMargin, EdgeMargin, EdgeMargin, TopRoom),
            aimOffset = new Vector3(0f, BeaconHeight, 0f),
        });
    }
}
