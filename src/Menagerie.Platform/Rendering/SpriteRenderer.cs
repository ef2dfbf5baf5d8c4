using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>A flat picture lying in its object's local XZ plane, facing +Y, like a marker on the ground.</summary>
public sealed class SpriteRenderer : Renderer
{
    private PoseKept<Vector2, Bounds> bounds;

    /// <summary>Tint, alpha included; the whole sprite fades with it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture; without one the renderer draws <see cref="Shape"/> in <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public SpriteShape Shape { get; set; } = SpriteShape.Disc;

    /// <summary>Width along local X and depth along local Z, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Matrix4x4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;

    public override Bounds Bounds
    {
        get
        {
            if (!bounds.TryGet(Transform, Size, out var box))
            {
                box = new Bounds(Vector3.Zero, new Vector3(Size.X * 0.5f, 0f, Size.Y * 0.5f)).Transformed(Transform.LocalToWorldMatrix);
                bounds.Keep(Transform, Size, box);
            }

            return box;
        }
    }

    private protected override void AddTo(RenderSystem rendering) => rendering.SpriteRenderers.Add(this);

    private protected override void RemoveFrom(RenderSystem rendering) => rendering.SpriteRenderers.Remove(this);
}
