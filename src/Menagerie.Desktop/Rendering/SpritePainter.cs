/*
 * Queues sprites into the mesh painter without drawing them, so the caller must flush the painter
 * afterwards.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>Sprite renderers as flat unlit quads or discs lying on their object's XZ plane.</summary>
internal static class SpritePainter
{
    private static readonly MeshDescription DiscMesh = MeshDescription.Disc(24);

    public static void Queue(LiveSet<SpriteRenderer> sprites, CameraView view, MeshPainter painter)
    {
        foreach (var sprite in sprites)
        {
            if (!view.Sees(sprite))
            {
                continue;
            }

            // The scale comes first under the row-vector convention, so Size stretches the mesh
            // along the object's own X and Z before it is turned and placed.
            var size = Matrix4x4.CreateScale(sprite.Size.X, 1f, sprite.Size.Y) * sprite.LocalToWorldMatrix;
            // A textured sprite is drawn on the plane whatever its Shape.
            if (sprite.Sprite is { Texture: { } texture } picture)
            {
                var region = picture.NormalizedRegion;
                // Offset then scale: a region of (0.5, 0, 0.5, 1) maps u from 0..1 to 0.5..1.
                var transform = new Vector4(region.X, region.Y, region.Width, region.Height);
                painter.Add(MeshDescription.Plane, Surface.Flat(sprite.Color, texture, transform), size);
            }
            else
            {
                painter.Add(sprite.Shape == SpriteShape.Disc ? DiscMesh : MeshDescription.Plane, Surface.Flat(sprite.Color), size);
            }
        }
    }
}
