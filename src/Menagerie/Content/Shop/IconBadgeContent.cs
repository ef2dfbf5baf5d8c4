/*
 * Builds the badge as a canvas with a rim, a pale tile and an icon image stacked on it, then hands
 * the icon and a clip player to the AnimalIconUI it returns. No sprite is set on the icon here.
 */
using Menagerie.Animals.Indicators;
using Menagerie.Content.Animals;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Shop;

/// <summary>A round white sign with an animal kind's icon, floating over a store and facing the camera.</summary>
public static class IconBadgeContent
{
    /// <summary>
    /// At this scale the 130-unit badge is 1.3 world units across.
    /// </summary>
    private const float UnitsPerWorldUnit = 100f;
    private static readonly Vector2 BadgeSize = new(130f, 130f);

    public static AnimalIconUI Build(SceneObject owner, Vector3 position)
    {
        var badge = WorldBadgeCanvas.Create(owner, "KindBadge", 0f, BadgeSize, UnitsPerWorldUnit);
        badge.Transform.LocalPosition = position;
        badge.CreateChild("Ring").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.BadgeRim, RaycastTarget = false }).Rect.Stretch();
        badge.CreateChild("Tile").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Foam, RaycastTarget = false }).Rect.Stretch(8f);
        var icon = badge.CreateChild("Icon").AddComponent(new UIImage { RaycastTarget = false });
        icon.Rect.Stretch(16f);
        // The clip is made from the canvas's actual scale, so the canvas must be created first.
        var clips = badge.AddComponent<ClipPlayer>().AddClip(LevelBadgeContent.HideClip(badge.Transform.LocalScale.X));
        return badge.AddComponent(new AnimalIconUI { image = icon, uiAnimation = clips });
    }
}
