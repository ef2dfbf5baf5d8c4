using Menagerie.Desktop.Rendering;

namespace Menagerie.FrameTime;

/// <summary>What the renderer handed the graphics driver, as totals so far or for one frame.</summary>
internal readonly record struct DrawWork(long Calls, long Triangles, long Vertices, long InstanceBytes)
{
    public static DrawWork Of(DrawCounts counts) => new(counts.Calls, counts.Triangles, counts.Vertices, counts.InstanceBytes);

    public static DrawWork operator -(DrawWork after, DrawWork before) =>
        new(after.Calls - before.Calls, after.Triangles - before.Triangles, after.Vertices - before.Vertices, after.InstanceBytes - before.InstanceBytes);
}
