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
        world.CheckFaults();
    }

    /// <summary>Fails when a hook of the world threw and the test did not expect it; cheap enough for every frame.</summary>
    public static void CheckFaults(this World world)
    {
        if (world.Faults.First is { } first && !Expecting.TryGetValue(world, out _))
        {
            throw new XunitException(
                $"A hook failed during the test ({world.Faults.Count} fault(s) caught); the first: {first.Summary}",
                first.Exception);
        }
    }

    /// <summary>
    /// For a world made inside a test: leaving the returned scope disposes <paramref name="owner"/> (the world
    /// itself when none is given) and checks the world.
    /// </summary>
    public static IDisposable Checked(this World world, IDisposable? owner = null) => new Scope(world, owner ?? world);

    private sealed class Scope(World world, IDisposable owner) : IDisposable
    {
        public void Dispose()
        {
            owner.Dispose();
            world.CheckFaults();
        }
    }
}
