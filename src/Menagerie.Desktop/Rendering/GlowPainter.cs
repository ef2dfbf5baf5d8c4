using System.Numerics;
using Menagerie.Platform.Rendering;
using Raylib_cs;
using Material = Menagerie.Platform.Rendering.Material;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws the glint of every mesh that carries a glow material with a rectangle to sweep: the mesh again, added
/// onto what is drawn, over surfaces at its own depth and never hiding anything.
/// </summary>
internal sealed class GlowPainter : IDisposable
{
    /// <summary>The shader name of the materials drawn here.</summary>
    public const string Shader = "GlowLine";

    public const string ScreenBoundProperty = "_ScreenBound";
    public const string GlowTextureProperty = "_GlowTex";

    private readonly ShaderProgram program = new(ShaderSources.Vertex(instanced: false, outline: false, textured: false), GlowShaderSources.Fragment, instanced: false);
    private readonly MeshCache meshes;
    private readonly TextureCache textures;

    public GlowPainter(MeshCache meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
    }

    /// <summary>Sweeps the glints over <paramref name="inView"/>, the mesh renderers the camera sees, counting the draws in <paramref name="counts"/>.</summary>
    public void Draw(List<MeshRenderer> inView, DrawCounts counts)
    {
        var begun = false;
        foreach (var renderer in inView)
        {
            if (SweepingGlow(renderer) is not { } glow)
            {
                continue;
            }

            if (!begun)
            {
                Begin();
                begun = true;
            }

            program.Set("screenBound", glow.GetVector(ScreenBoundProperty));
            program.Set("glowOffset", glow.GetTextureOffset(GlowTextureProperty));
            program.SetSurface(glow.Color.ToRaylib(), textures[glow.GetTexture(GlowTextureProperty)]);
            var mesh = meshes[renderer.Mesh];
            Raylib.DrawMesh(mesh, program.Material, Matrix4x4.Transpose(renderer.LocalToWorldMatrix));
            counts.Add(mesh.VertexCount, mesh.TriangleCount, 1, 0);
        }

        if (begun)
        {
            End();
        }
    }

    public void Dispose() => program.Dispose();

    /// <summary>The renderer's glow material while a sweep has set its rectangle; the first material is the mesh's own.</summary>
    private static Material? SweepingGlow(MeshRenderer renderer)
    {
        var materials = renderer.SharedMaterials;
        for (var i = 1; i < materials.Count; i++)
        {
            if (materials[i].Shader == Shader && materials[i].GetVector(ScreenBoundProperty) != Vector4.Zero)
            {
                return materials[i];
            }
        }

        return null;
    }

    private void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        program.Set("screenSize", new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
    }

    private static void End()
    {
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
