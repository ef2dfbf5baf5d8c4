using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;

namespace Menagerie.Content.Wayfinding;

/// <summary>
/// The way home for a player out at sea: a round badge with a little island on it at the edge of the screen, its
/// gold arrow turned toward the island, shown only while no part of the island is in view.
/// </summary>
public static class HomeMarkerContent
{
    public const int Order = 15;

    /// <summary>From the screen's edges to the badge's middle, in canvas units: room for the badge and its arrow.</summary>
    public const float EdgeInset = 110f;

    private static readonly Vector2 BadgeSize = new(112f, 112f);
    private static readonly Vector2 ArrowSize = new(176f, 176f);
    private static readonly Lazy<Sprite> IslandPicture = new(PaintIsland);
    private static readonly Lazy<Sprite> ArrowPicture = new(PaintArrow);

    public static ScreenEdgeMarker Build(World world)
    {
        var canvas = UiKit.OverlayCanvas(world, "HomeMarkerCanvas", Order);
        canvas.GetComponent<Canvas>()!.ReceivesPointer = false;
        var area = UiKit.Fill(canvas, "Area");
        var marker = UiKit.Box(area, "HomeMarker", Vector2.Zero, UiKit.Middle, Vector2.Zero, BadgeSize);
        var arrow = UiKit.Box(marker, "Arrow", UiKit.Middle, UiKit.Middle, Vector2.Zero, ArrowSize);
        UiKit.Image(arrow, ArrowPicture.Value, Color.White);
        var shadow = UiKit.Box(marker, "Shadow", UiKit.Middle, UiKit.Middle, new Vector2(0f, -6f), BadgeSize + new Vector2(24f));
        UiKit.Image(shadow, PanelArt.Shadow(BadgeSize, BadgeSize.X / 2f, 12f), ScreenPalette.Shadow);
        UiKit.Image(UiKit.Fill(marker, "Rim"), HudIcons.Disc, ScreenPalette.GoldDeep);
        UiKit.Image(UiKit.Fill(marker, "Face", 6f), HudIcons.Disc, Color.White);
        UiKit.Image(UiKit.Fill(marker, "Island", 16f), IslandPicture.Value, Color.White);
        marker.SetActive(false);

        var main = IslandShape.Lobes[0];
        var home = world.CreateObject("Home");
        home.Transform.Position = new Vector3(main.Centre.X, 0f, main.Centre.Y);
        return canvas.AddComponent(new ScreenEdgeMarker
        {
            target = home.Transform,
            landmarks = [.. IslandShape.Lobes.SelectMany(Landmarks)],
            marker = marker.GetComponent<UIRect>()!,
            pointer = arrow.Transform,
            insets = new Vector4(EdgeInset),
            givesWay = true,
        });
    }

    /// <summary>A lobe's middle and the four ends of its axes: any of them in view is enough to find the way.</summary>
    private static IEnumerable<Vector3> Landmarks(IslandShape.Lobe lobe)
    {
        var middle = new Vector3(lobe.Centre.X, 0f, lobe.Centre.Y);
        yield return middle;
        yield return middle + new Vector3(lobe.Radii.X, 0f, 0f);
        yield return middle - new Vector3(lobe.Radii.X, 0f, 0f);
        yield return middle + new Vector3(0f, 0f, lobe.Radii.Y);
        yield return middle - new Vector3(0f, 0f, lobe.Radii.Y);
    }

    /// <summary>A sandy islet with a palm on a patch of sea.</summary>
    private static Sprite PaintIsland()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var sea = Shapes.Circle(centre, 0.5f);
        var sand = Shapes.RoundedBox(new Vector2(0.5f, 0.7f), new Vector2(0.34f, 0.12f), 0.12f);
        var trunk = Shapes.Stroke(new Vector2(0.5f, 0.68f), new Vector2(0.56f, 0.36f), 0.035f);
        var leaves = Shapes.RoundedBox(new Vector2(0.46f, 0.32f), new Vector2(0.17f, 0.045f), 0.045f, -20f)
            .Union(Shapes.RoundedBox(new Vector2(0.66f, 0.33f), new Vector2(0.17f, 0.045f), 0.045f, 25f))
            .Union(Shapes.RoundedBox(new Vector2(0.57f, 0.24f), new Vector2(0.045f, 0.13f), 0.045f, 10f));
        var picture = new Picture(128, 128)
            .Add(sea, p => Color.Lerp(Palette.Sea, Palette.DeepSea, p.Y))
            .Add(sand, Palette.Sand)
            .Add(trunk, Palette.PalmTrunk)
            .Add(leaves, Palette.PalmLeaf);
        return new Sprite("home island", picture.Paint("home island"));
    }

    /// <summary>A gold arrowhead just outside the badge's rim on the right, turned with its box toward home.</summary>
    private static Sprite PaintArrow()
    {
        var head = Shapes.Triangle(new Vector2(0.8f, 0.36f), new Vector2(0.8f, 0.64f), new Vector2(0.97f, 0.5f));
        var picture = new Picture(128, 128)
            .AddSoft(head.Moved(new Vector2(0f, 0.02f)), ScreenPalette.Shadow, 0.03f)
            .Add(head, ScreenPalette.Gold);
        return new Sprite("home arrow", picture.Paint("home arrow"));
    }
}
