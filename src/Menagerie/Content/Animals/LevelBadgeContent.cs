using Menagerie.Animals.Indicators;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Animals;

/// <summary>
/// The level badge: a dark tile with the unlock level, over whatever is locked; it shrinks away through its
/// "AnimalLevel_hide" clip, which ends by hiding the badge.
/// </summary>
public static class LevelBadgeContent
{
    private const float UnitsPerWorldUnit = 100f;
    private const float HideSeconds = 0.25f;
    private static readonly Vector2 BadgeSize = new(90f, 90f);
    private static readonly Color Tile = new(0.85f, 0.2f, 0.25f, 0.95f);

    public static AnimalLevelUI Build(SceneObject owner, float height)
    {
        var badgeObject = WorldBadgeCanvas.Create(owner, "LevelBadge", height, BadgeSize, UnitsPerWorldUnit);
        // The tile is a child of the canvas, like every drawn element, with the number over it.
        var tile = badgeObject.CreateChild("Tile");
        tile.AddComponent(new UIImage { Color = Tile, RaycastTarget = false }).Rect.Stretch();
        var text = WorldBadgeCanvas.Label(tile, "Level", string.Empty, 60f, Color.White);
        var animation = badgeObject.AddComponent<ClipPlayer>().AddClip(HideClip(badgeObject.Transform.LocalScale.X));
        var badge = badgeObject.AddComponent(new AnimalLevelUI { levelText = text, uiAnimation = animation });
        badgeObject.SetActive(false);
        return badge;
    }

    /// <summary>Shrinks the badge from its shown scale to nothing, then hides it.</summary>
    public static AnimationClip HideClip(float shownScale) =>
        new AnimationClip("AnimalLevel_hide")
            .Scale(string.Empty, AnimationCurve.EaseInOut(0f, shownScale, HideSeconds, 0f))
            .Event(HideSeconds, "DeactiveObject");
}
