using Raylib_cs;
using EngineColor = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A vertical gradient from the camera's clear colour at the top to a pale horizon, drawn after the world at the far
/// end of the depth range: the depth test leaves every pixel the world already covers alone, so where the sea fills
/// the view the sky costs nothing.
/// </summary>
internal static class SkyBehind
{
    /// <summary>Raylib's 2D projection maps z 0 to the nearest depth and −1 to the farthest; this sits just in front of the cleared depth.</summary>
    private const float FarthestDepth = -0.999999f;

    public static void Draw(EngineColor top, int width, int height)
    {
        var (high, low) = (top.ToRaylib(), EngineColor.Lerp(top, EngineColor.White, 0.65f).ToRaylib());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Corner(high, 0f, 0f);
        Corner(low, 0f, height);
        Corner(low, width, height);
        Corner(high, width, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private static void Corner(Color color, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarthestDepth);
    }
}
