using System.Numerics;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>Camera-facing textured quads through Raylib's immediate batch: one texture bind for a run of quads.</summary>
internal static class QuadBatch
{
    public static void Begin(Texture2D texture)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Corners in order a, b, c, d around the quad, with their texture coordinates.</summary>
    public static void Quad(Color color, (Vector3 P, Vector2 Uv) a, (Vector3 P, Vector2 Uv) b, (Vector3 P, Vector2 Uv) c, (Vector3 P, Vector2 Uv) d)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(a);
        Corner(b);
        Corner(c);
        Corner(d);
    }

    private static void Corner((Vector3 P, Vector2 Uv) corner)
    {
        Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
        Rlgl.Vertex3f(corner.P.X, corner.P.Y, corner.P.Z);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
