using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>
/// A soft dark disc under something that walks or is carried around inside a larger object (a customer under the
/// spawner), which would otherwise share one shadow with everything else under that object.
/// </summary>
public static class GroundShadow
{
    private static readonly Lazy<Sprite> Soft = new(() =>
    {
        var texture = Texture.Paint("SoftShadow", 64, 64, (x, y) =>
        {
            var radius = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f)) / 32f;
            return new Color(0f, 0f, 0f, radius >= 1f ? 0f : 1f - (radius * radius));
        });
        texture.Repeat = false;
        return new Sprite("SoftShadow", texture);
    });

    public static SpriteRenderer Add(SceneObject owner, float diameter) =>
        owner.CreateChild("Shadow", new Vector3(0f, 0.015f, 0f)).AddComponent(new SpriteRenderer
        {
            Sprite = Soft.Value,
            Size = new Vector2(diameter),
            Color = new Color(0f, 0f, 0f, 0.4f),
            CastShadows = false,
        });
}
