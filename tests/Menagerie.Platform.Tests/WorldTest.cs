namespace Menagerie.Platform.Tests;

/// <summary>A fresh seeded world per test, disposed after it.</summary>
public abstract class WorldTest(int seed = 1) : IDisposable
{
    protected readonly World world = new(seed);

    public virtual void Dispose()
    {
        world.DisposeAndCheckFaults();
        GC.SuppressFinalize(this);
    }
}
