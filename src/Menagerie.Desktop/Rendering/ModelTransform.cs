using System.Numerics;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A transform Raylib applies to every vertex of its immediate batch (text and shapes included) until it is popped;
/// pushes nest. Matrices are in the engine's row-vector convention.
/// </summary>
internal static class ModelTransform
{
    public static void Push(Matrix4x4 localToParent)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(localToParent));
    }

    public static void Pop() => Rlgl.PopMatrix();
}
