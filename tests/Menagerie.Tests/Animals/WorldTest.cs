using Menagerie.Platform;

namespace Menagerie.Tests.Animals;

/// <summary>A fresh seeded world per test, disposed after it.</summary>
public abstract class WorldTest(int seed) : IDisposable
{
    protected readonly World world = CurrentWorld.New(seed);

    public void Dispose()
    {
        world.DisposeAndCheckFaults();
        GC.SuppressFinalize(this);
    }
}
