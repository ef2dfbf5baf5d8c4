/*
 * Checks that MaterialTiling scrolls the texture offset of one line by speed times elapsed time.
 * Two lines start from one shared material, so the test can tell a private copy from the shared
 * one, and then the first line is switched off to see the scrolling pause.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class MaterialTilingTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 1);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_offset_runs_on_the_lines_own_material_only_while_the_line_is_switched_on()
    {
        var shared = new Material("line");
        var lineObject = world.CreateObject("line");
        var line = lineObject.AddComponent(new LineRenderer { SharedMaterial = shared });
        var other = world.CreateObject("other").AddComponent(new LineRenderer { SharedMaterial = shared });
        var tiling = lineObject.AddComponent(new MaterialTiling { Speed = new Vector2(2f, -1f) });

        world.Run(10, 0.1f);
        // Ten steps of 0.1 make one second, so the offset equals the speed; the tolerance covers
        // the error of adding up floats.
        Assert.Equal(new Vector2(2f, -1f), tiling.Current, new ApproxVector(1e-4f));
        Assert.Equal(tiling.Current, line.SharedMaterial!.TextureOffset);
        Assert.NotSame(shared, line.SharedMaterial);
        // The other line still uses the shared material, which must not have moved.
        Assert.Equal(Vector2.Zero, other.SharedMaterial!.TextureOffset);

        // Had the offset kept running for this further second, it would stand at (4, -2).
        line.Enabled = false;
        world.Run(10, 0.1f);
        Assert.Equal(new Vector2(2f, -1f), tiling.Current, new ApproxVector(1e-4f));
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
