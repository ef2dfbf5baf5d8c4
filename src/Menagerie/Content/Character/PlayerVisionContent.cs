using Menagerie.Animals.Vision;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Character;

/// <summary>The player's catching range: a trigger around the player with a pale disc on the water that fades in while there is something to catch.</summary>
public static class PlayerVisionContent
{
    public const float Radius = 3.2f;

    public static PlayerVisionArea Build(SceneObject player, Transform backPackPoint)
    {
        var range = player.CreateChild("VisionArea", new Vector3(0f, 0.05f, 0f));
        range.AddComponent(new SphereCollider { IsTrigger = true, Radius = Radius });
        // The disc lies on the water, under the animals swimming there, while the range itself stays round the player.
        var discHolder = range.CreateChild("Disc", new Vector3(0f, Island.WaterLevel + 0.06f - range.Transform.LocalPosition.Y, 0f));
        var disc = discHolder.AddComponent(new SpriteRenderer { Shape = SpriteShape.Disc, Size = new Vector2(Radius * 2f), CastShadows = false });
        return range.AddComponent(new PlayerVisionArea
        {
            isPlayer = true,
            backPackTransform = backPackPoint,
            visionSpriteRendered = disc,
            visionColor = new Color(1f, 1f, 1f, 0.55f),
            speedColor_show = 2.5f,
            speedColor_hide = 2f,
            spriteColor_alphaMax = 0.5f,
        });
    }
}
