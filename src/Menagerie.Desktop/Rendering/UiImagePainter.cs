using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Raylib_cs;
using Color = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A UI image as its fill polygon in its canvas's world, so horizontal, vertical and radial fills all draw the same
/// way and cut through the sprite's picture where the polygon ends; a sliced image as its nine parts. Buttons tint
/// their image while hovered or pressed.
/// </summary>
internal sealed class UiImagePainter(TextureCache textures)
{
    public void Draw(UIImage image)
    {
        var polygon = image.FillPolygon();
        var rect = image.Rect.LocalRect;
        if (polygon.Length < 3 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var toWorld = image.Transform.LocalToWorldMatrix;
        var picture = image.Sprite?.NormalizedRegion ?? new Rect(0f, 0f, 1f, 1f);
        var color = Tint(image).ToRaylib();

        // Quads, as Raylib draws its own shapes: a new draw mode would drop the texture.
        Rlgl.SetTexture(textures[image.Sprite?.Texture].Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (image.IsSliced)
        {
            DrawSlices(UISliceGeometry.Cuts(rect, image.Sprite!), toWorld);
        }
        else
        {
            DrawFan(polygon, rect, picture, toWorld);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Each fan triangle is a quad with its last corner twice.</summary>
    private static void DrawFan(ReadOnlySpan<Vector2> polygon, Rect rect, Rect picture, Matrix4x4 toWorld)
    {
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            Corner(polygon[0], rect, picture, toWorld);
            Corner(polygon[i], rect, picture, toWorld);
            Corner(polygon[i + 1], rect, picture, toWorld);
            Corner(polygon[i + 1], rect, picture, toWorld);
        }
    }

    private static void DrawSlices(SliceCuts cuts, Matrix4x4 toWorld)
    {
        for (var across = 0; across < 3; across++)
        {
            for (var up = 0; up < 3; up++)
            {
                if (cuts.X[across + 1] > cuts.X[across] && cuts.Y[up + 1] > cuts.Y[up])
                {
                    SliceCorner(cuts, across, up, toWorld);
                    SliceCorner(cuts, across + 1, up, toWorld);
                    SliceCorner(cuts, across + 1, up + 1, toWorld);
                    SliceCorner(cuts, across, up + 1, toWorld);
                }
            }
        }
    }

    private static void SliceCorner(SliceCuts cuts, int across, int up, Matrix4x4 toWorld)
    {
        var world = Vector3.Transform(new Vector3(cuts.X[across], cuts.Y[up], 0f), toWorld);
        Rlgl.TexCoord2f(cuts.U[across], cuts.V[up]);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }

    private static void Corner(Vector2 point, Rect rect, Rect picture, Matrix4x4 toWorld)
    {
        var uv = TextureCoordinate(point, rect, picture);
        var world = Vector3.Transform(new Vector3(point, 0f), toWorld);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }

    /// <summary>Where a point of the element's rectangle (y up) falls in the picture (rows down).</summary>
    private static Vector2 TextureCoordinate(Vector2 point, Rect rect, Rect picture)
    {
        var across = (point - rect.Min) / rect.Size;
        return new Vector2(picture.X + (across.X * picture.Width), picture.Y + ((1f - across.Y) * picture.Height));
    }

    private static Color Tint(UIImage image)
    {
        var color = image.Color;
        if (image.GetComponent<UIButton>() is not { Interactable: true } button)
        {
            return color;
        }

        var shade = button.IsPressed ? 0.75f : button.IsHovered ? 1.12f : 1f;
        return color.Brightened(shade);
    }
}
