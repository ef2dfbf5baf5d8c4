using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Progression;

namespace Menagerie.Content.Shop;

/// <summary>
/// A cash area on the ground: a framed tile with the dark silhouette of the kind it opens and the price left in
/// large digits, lying flat so it reads from above, and a ring round it that swells as the player comes near.
/// </summary>
public static class CashAreaContent
{
    public const float TileSize = 2.6f;
    private const float UnitsPerWorldUnit = 100f;

    public static CashArea Build(World world, StoreSite site)
    {
        var areaObject = world.CreateObject("CashArea_" + site.Kind.animalType);
        areaObject.Tag = PlayerManager.CashAreaTag;
        areaObject.Transform.Position = site.CashArea;
        areaObject.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(TileSize, 2f, TileSize) });
        var tile = areaObject.CreateChild("Tile", new Vector3(0f, 0.012f, 0f));
        tile.AddComponent(new SpriteRenderer { Sprite = Badges.Frame, Size = new Vector2(TileSize), Color = Palette.CashTile, CastShadows = false });
        var ring = areaObject.CreateChild("Ring", new Vector3(0f, 0.02f, 0f));
        new ModelBuilder(areaObject).Add("Band", MeshDescription.Torus(40, 3, 0.12f), Palette.CashRing, Vector3.Zero, new Vector3(TileSize + 0.5f, 0.2f, TileSize + 0.5f), parent: ring).CastShadows = false;
        var (icon, price) = Labels(areaObject);
        return areaObject.AddComponent(new CashArea
        {
            extraKey = site.ExtraKey,
            darkIconImage = icon,
            borderTransform = ring.Transform,
            borderScale_max = 1.22f,
            borderScaleSpeed = 1.5f,
            playerdistance = 3.5f,
            isUnlockChangeLevel = site.RaisesLevel,
            costAmount_total = site.Price,
            // Payments start at an easy pace and quicken while the player keeps standing.
            dropDelay_curve = new AnimationCurve(new Keyframe(0f, 0.16f), new Keyframe(2.5f, 0.06f)),
            cashPack = CashPackContent.Prefab(world),
            cashText = price,
            portionSound = GameSounds.CashPortion,
            unlockSound = GameSounds.Unlock,
        });
    }

    // A canvas lying face up on the tile, its top toward the north, so the camera behind the player reads it upright.
    private static (UIImage Icon, UIText Price) Labels(SceneObject area)
    {
        var canvasObject = area.CreateChild("Labels", new Vector3(0f, 0.03f, 0f));
        canvasObject.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        canvasObject.Transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, ReceivesPointer = false });
        canvas.Rect.SizeDelta = new Vector2(TileSize * UnitsPerWorldUnit);
        var icon = canvasObject.CreateChild("DarkIcon").AddComponent(new UIImage { Color = Palette.Silhouette, RaycastTarget = false });
        icon.Rect.Place(new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(120f, 120f));
        var plate = canvasObject.CreateChild("PricePlate").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.PricePlate, RaycastTarget = false });
        plate.Rect.Place(new Vector2(0.5f, 0.27f), Vector2.Zero, new Vector2(200f, 92f));
        var price = WorldBadgeCanvas.Label(plate.SceneObject, "Price", string.Empty, 80f, Color.White);
        return (icon, price);
    }
}
