using Menagerie.Platform;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Running totals of what the mesh painters hand the graphics driver, so a change to the drawing can be judged by
/// work submitted rather than by time, which the machine's load swings.
/// </summary>
public sealed class DrawCounts
{
    /// <summary>Mesh draw calls, instanced or single.</summary>
    public long Calls { get; private set; }

    /// <summary>Triangles submitted, every instance counted.</summary>
    public long Triangles { get; private set; }

    /// <summary>Vertices submitted, every instance counted.</summary>
    public long Vertices { get; private set; }

    /// <summary>Bytes of per-instance data sent to the driver.</summary>
    public long InstanceBytes { get; private set; }

    /// <summary>The totals of the world's renderer, made on first use.</summary>
    public static DrawCounts Of(World world) => world.Statics.GetOrCreate(static () => new DrawCounts());

    public void Add(int vertices, int triangles, int instances, long instanceBytes)
    {
        Calls++;
        Vertices += (long)vertices * instances;
        Triangles += (long)triangles * instances;
        InstanceBytes += instanceBytes;
    }
}
