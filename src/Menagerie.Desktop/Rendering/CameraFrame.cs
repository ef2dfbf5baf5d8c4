using System.Numerics;
using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Opens Raylib's 3D mode with the engine camera's own matrices, so what is drawn agrees with the engine's
/// world-to-screen. The engine's view matrix already mirrors its left-handed world into OpenGL's frame.
/// </summary>
internal static class CameraFrame
{
    public static void Begin(Camera camera)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
    }

    public static void End() => Raylib.EndMode3D();
}
