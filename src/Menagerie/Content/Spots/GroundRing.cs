using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Spots;

/// <summary>
/// A ring lying on the ground: a pale track with a bright arc sweeping round over it from the top as a fill bar
/// fills, on a flat world canvas just over the ground.
/// </summary>
public static class GroundRing
{
    public const int PictureSize = 128;

    /// <summary>The hole's share of the ring's radius.</summary>
    public const float InnerShare = 0.72f;

    private const float UnitsPerWorldUnit = 100f;
    private const float Lift = 0.03f;

    private static readonly Lazy<Sprite> RingSprite = new(() => new Sprite("Ground ring", Paint()));

    /// <summary>Builds the ring of <paramref name="radius"/> under <paramref name="owner"/> and returns its sweeping arc.</summary>
    public static UIImage Build(SceneObject owner, float radius, Color trackColor, Color fillColor)
    {
        var canvasObject = owner.CreateChild("Ring", new Vector3(0f, Lift, 0f));
        canvasObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        canvasObject.Transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, ReceivesPointer = false });
        var size = new Vector2(radius * 2f * UnitsPerWorldUnit);
        canvas.Rect.SizeDelta = size;
        var track = canvasObject.CreateChild("Track").AddComponent(new UIImage { Sprite = RingSprite.Value, Color = trackColor, RaycastTarget = false });
        track.Rect.Stretch();
        var fill = canvasObject.CreateChild("Fill").AddComponent(new UIImage
        {
            Sprite = RingSprite.Value,
            Color = fillColor,
            FillMethod = ImageFillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        fill.Rect.Stretch();
        return fill;
    }

    // White, so the images tint it; both edges are smoothed over about a pixel.
    private static Texture Paint()
    {
        var centre = PictureSize / 2f;
        var texture = Texture.Paint("Ground ring", PictureSize, PictureSize, (x, y) =>
        {
            var radius = MathF.Sqrt(Square(x + 0.5f - centre) + Square(y + 0.5f - centre)) / centre;
            var coverage = MathF.Min(Edge(1f - radius), Edge(radius - InnerShare));
            return new Color(1f, 1f, 1f, coverage);
        });
        texture.Repeat = false;
        return texture;
    }

    private static float Edge(float inside) => Math.Clamp((inside * PictureSize * 0.5f) + 0.5f, 0f, 1f);

    private static float Square(float value) => value * value;
}
