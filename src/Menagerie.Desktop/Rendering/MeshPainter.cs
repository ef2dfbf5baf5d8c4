using System.Numerics;
using System.Runtime.CompilerServices;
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
    private readonly ShaderProgram single = Lit(instanced: false, textured: true);
    private readonly ShaderProgram instanced = Lit(instanced: true, textured: true);
    private readonly ShaderProgram plainSingle = Lit(instanced: false, textured: false);
    private readonly ShaderProgram plainInstanced = Lit(instanced: true, textured: false);
    private readonly ShaderProgram outlineSingle = new(ShaderSources.Vertex(instanced: false, outline: true, textured: false), ShaderSources.OutlineFragment, instanced: false);
    private readonly Dictionary<(MeshDescription Mesh, Surface Surface), Batch> batches = [];
    private readonly List<Batch> order = [];
    private readonly List<Batch> inDrawOrder = [];
    private int draw;
    private readonly Stack<Batch> spareBatches = new();
    private Matrix4x4[] scratch = new Matrix4x4[64];

    public MeshPainter(MeshCache meshes, TextureCache textures)
    {
        Meshes = meshes;
        Textures = textures;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[single, instanced, plainSingle, plainInstanced])
        {
            Sunlight.ApplyTo(program);
        }
    }

    public MeshCache Meshes { get; }

    public TextureCache Textures { get; }

    /// <summary>Where the draws are counted: the world being drawn.</summary>
    public DrawCounts Counts { get; set; } = new();

    /// <summary>
    /// Queues one mesh for <see cref="Flush"/>; <paramref name="localToWorld"/> is in the engine's row-vector convention,
    /// <paramref name="drawOrder"/> its key for <see cref="FlushInDrawOrder"/> (smallest first), which only that reads.
    /// </summary>
    public void Add(MeshDescription mesh, Surface surface, Matrix4x4 localToWorld, float drawOrder = 0f)
    {
        var key = (mesh.Normalized(), surface);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = spareBatches.Count > 0 ? spareBatches.Pop() : new Batch();
            batch.Key = key;
            batches[key] = batch;
        }

        if (batch.Transforms.Count == 0)
        {
            batch.Order = drawOrder;
            batch.LastDraw = draw;
            order.Add(batch);
        }

        batch.Order = MathF.Min(batch.Order, drawOrder);
        batch.Transforms.Add(Matrix4x4.Transpose(localToWorld));
    }

    /// <summary>
    /// Starts a camera's draw. A batch stays with its mesh and surface while they are drawn, so its list keeps the room
    /// it grew to; one left out of the last draw goes back to the spares, as a surface that changes every frame
    /// (scrolling water, a fading shadow) would otherwise leave a batch behind each frame.
    /// </summary>
    public void BeginDraw()
    {
        draw++;
        foreach (var (key, batch) in batches)
        {
            if (batch.LastDraw < draw - 1)
            {
                batches.Remove(key);
                spareBatches.Push(batch);
            }
        }
    }

    /// <summary>Draws everything queued, in the order first queued, and empties the queue.</summary>
    public void Flush()
    {
        DrawAll(order);
        Recycle();
    }

    /// <summary>
    /// Draws the batches by the smallest key of their meshes, then empties the queue: with keys that put what lies in
    /// front first, what lies behind (the lawn under a path, the sea under the island) fails the depth test before it
    /// is shaded.
    /// </summary>
    public void FlushInDrawOrder()
    {
        inDrawOrder.Clear();
        inDrawOrder.AddRange(order);
        inDrawOrder.Sort(Batch.ByOrder);
        DrawAll(inDrawOrder);
        inDrawOrder.Clear();
        Recycle();
    }

    /// <summary>Draws the inverted hull of one mesh: pushed out by <paramref name="width"/>, front faces culled, one flat colour.</summary>
    public void DrawOutline(MeshDescription mesh, Matrix4x4 localToWorld, Color color, float width)
    {
        outlineSingle.Set("outlineWidth", width);
        outlineSingle.SetSurface(color.ToRaylib(), Textures.White);
        Rlgl.SetCullFace(0);
        var gpuMesh = Meshes[mesh];
        Raylib.DrawMesh(gpuMesh, outlineSingle.Material, Matrix4x4.Transpose(localToWorld));
        Counts.Add(gpuMesh.VertexCount, gpuMesh.TriangleCount, 1, 0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
        plainSingle.Dispose();
        plainInstanced.Dispose();
        outlineSingle.Dispose();
    }

    private void DrawAll(List<Batch> batchesInOrder)
    {
        foreach (var batch in batchesInOrder)
        {
            Draw(Meshes[batch.Key.Mesh], batch.Key.Surface, batch.Transforms);
        }
    }

    private void Recycle()
    {
        foreach (var batch in order)
        {
            batch.Transforms.Clear();
        }

        order.Clear();
    }

    private void Draw(Mesh mesh, Surface surface, List<Matrix4x4> transforms)
    {
        var program = (transforms.Count == 1, surface.Texture is null) switch
        {
            (true, false) => single,
            (false, false) => instanced,
            (true, true) => plainSingle,
            (false, true) => plainInstanced,
        };
        program.Set("unlit", surface.Unlit ? 1f : 0f);
        program.Set("emission", new Vector3(surface.Emission.R, surface.Emission.G, surface.Emission.B));
        program.Set("textureTransform", surface.TextureTransform);
        program.SetSurface(surface.Color.ToRaylib(), Textures[surface.Texture]);
        if (transforms.Count == 1)
        {
            Raylib.DrawMesh(mesh, program.Material, transforms[0]);
            Counts.Add(mesh.VertexCount, mesh.TriangleCount, 1, 0);
            return;
        }

        if (scratch.Length < transforms.Count)
        {
            scratch = new Matrix4x4[transforms.Count * 2];
        }

        transforms.CopyTo(scratch);
        Raylib.DrawMeshInstanced(mesh, program.Material, scratch, transforms.Count);
        Counts.Add(mesh.VertexCount, mesh.TriangleCount, transforms.Count, (long)transforms.Count * Unsafe.SizeOf<Matrix4x4>());
    }

    private static ShaderProgram Lit(bool instanced, bool textured) =>
        new(ShaderSources.Vertex(instanced, outline: false, textured), textured ? ShaderSources.TexturedFragment : ShaderSources.PlainFragment, instanced);

    /// <summary>The transforms queued for one mesh and surface, and the smallest draw-order key among them.</summary>
    private sealed class Batch
    {
        public static readonly Comparison<Batch> ByOrder = static (x, y) => x.Order.CompareTo(y.Order);

        public (MeshDescription Mesh, Surface Surface) Key { get; set; }

        public float Order { get; set; }

        /// <summary>The painter's draw that last queued this batch.</summary>
        public int LastDraw { get; set; }

        public List<Matrix4x4> Transforms { get; } = [];
    }
}
