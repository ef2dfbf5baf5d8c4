using System.Numerics;
using Menagerie.Platform.Rendering;
using Raylib_cs;
using Color = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws meshes with the lit shader. Transforms that share a mesh and a surface are drawn in one instanced
/// call; the rest one by one.
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    private readonly ShaderProgram single = new(ShaderSources.Vertex(instanced: false, outline: false), ShaderSources.LitFragment, instanced: false);
    private readonly ShaderProgram instanced = new(ShaderSources.Vertex(instanced: true, outline: false), ShaderSources.LitFragment, instanced: true);
    private readonly ShaderProgram outlineSingle = new(ShaderSources.Vertex(instanced: false, outline: true), ShaderSources.OutlineFragment, instanced: false);
    private readonly Dictionary<(MeshDescription Mesh, Surface Surface), List<Matrix4x4>> batches = [];
    private readonly List<(MeshDescription Mesh, Surface Surface)> order = [];
    private readonly Stack<List<Matrix4x4>> spareLists = new();
    private Matrix4x4[] scratch = new Matrix4x4[64];

    public MeshPainter(MeshCache meshes, TextureCache textures)
    {
        Meshes = meshes;
        Textures = textures;
        Sunlight.ApplyTo(single);
        Sunlight.ApplyTo(instanced);
    }

    public MeshCache Meshes { get; }

    public TextureCache Textures { get; }

    /// <summary>Queues one mesh for <see cref="Flush"/>; <paramref name="localToWorld"/> is in the engine's row-vector convention.</summary>
    public void Add(MeshDescription mesh, Surface surface, Matrix4x4 localToWorld)
    {
        var key = (mesh.Normalized(), surface);
        if (!batches.TryGetValue(key, out var transforms))
        {
            transforms = spareLists.Count > 0 ? spareLists.Pop() : [];
            batches[key] = transforms;
            order.Add(key);
        }

        transforms.Add(Matrix4x4.Transpose(localToWorld));
    }

    /// <summary>
    /// Draws everything queued, in the order first queued, and empties the queue. Batches last one flush only: a surface
    /// that changes every frame (scrolling water, a fading shadow) would otherwise leave a batch behind each frame.
    /// </summary>
    public void Flush()
    {
        foreach (var key in order)
        {
            var transforms = batches[key];
            Draw(Meshes[key.Mesh], key.Surface, transforms);
            transforms.Clear();
            spareLists.Push(transforms);
        }

        batches.Clear();
        order.Clear();
    }

    /// <summary>Draws the inverted hull of one mesh: pushed out by <paramref name="width"/>, front faces culled, one flat colour.</summary>
    public void DrawOutline(MeshDescription mesh, Matrix4x4 localToWorld, Color color, float width)
    {
        outlineSingle.Set("outlineWidth", width);
        outlineSingle.SetSurface(color.ToRaylib(), Textures.White);
        Rlgl.SetCullFace(0);
        Raylib.DrawMesh(Meshes[mesh], outlineSingle.Material, Matrix4x4.Transpose(localToWorld));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
        outlineSingle.Dispose();
    }

    private void Draw(Mesh mesh, Surface surface, List<Matrix4x4> transforms)
    {
        var program = transforms.Count == 1 ? single : instanced;
        program.Set("unlit", surface.Unlit ? 1f : 0f);
        program.Set("emission", new Vector3(surface.Emission.R, surface.Emission.G, surface.Emission.B));
        program.Set("textureTransform", surface.TextureTransform);
        program.SetSurface(surface.Color.ToRaylib(), Textures[surface.Texture]);
        if (transforms.Count == 1)
        {
            Raylib.DrawMesh(mesh, program.Material, transforms[0]);
            return;
        }

        if (scratch.Length < transforms.Count)
        {
            scratch = new Matrix4x4[transforms.Count * 2];
        }

        transforms.CopyTo(scratch);
        Raylib.DrawMeshInstanced(mesh, program.Material, scratch, transforms.Count);
    }
}
