using System.Runtime.CompilerServices;
using Menagerie.Platform;
using Xunit.Sdk;

namespace Menagerie.Testing;

/// <summary>
/// Fails a test whose world caught a hook fault the test did not expect. The engine only logs what a hook
/// throws and plays on, so without this check an exception, or a failed assert, inside a hook would let the
/// test pass.
/// </summary>
internal static class HookFaultCheck
{
    private static readonly ConditionalWeakTable<World, object> Expecting = [];

    /// <summary>Says the test makes hooks fail on purpose and checks the faults itself.</summary>
    public static void ExpectHookFaults(this World world) => Expecting.AddOrUpdate(world, world);

    /// <summary>Disposes the world (its last OnDisable and OnDestroy hooks run then) and fails on an unexpected fault.</summary>
    public static void DisposeAndCheckFaults(this World world)
    {
        world.Dispose();
        if (world.Faults.First is { } first && !Expecting.TryGetValue(world, out _))
        {
            throw new XunitException(
                $"A hook failed during the test ({world.Faults.Count} fault(s) caught); the first: {first.Summary}",
                first.Exception);
        }
    }

    /// <summary>For a world made inside a test: leaving the returned scope disposes the world and checks it.</summary>
    public static IDisposable Checked(this World world) => new Scope(world);

    private sealed class Scope(World world) : IDisposable
    {
        public void Dispose() => world.DisposeAndCheckFaults();
    }
}
