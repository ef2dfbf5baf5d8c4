/*
 * Builds two crowds from the same seed and count, one per broad phase, and times a step of each.
 * Setup fills both worlds before anything is measured, and each benchmark then advances only its
 * own crowd. Walkers keep their places and velocities between calls, so every step continues from
 * the last one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Platform;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Benchmarks;

/// <summary>
/// One frame with one physics step while every collider moves: half of them triggers, each on an object that handles
/// contacts, over a ground plane, about one collider per nine square units. The grid broad phase against testing every pair, in the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private Crowd grid = null!;
    private Crowd allPairs = null!;

    [Params(1000, 5000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        grid = new Crowd(Colliders, new UniformGridBroadPhase());
        allPairs = new Crowd(Colliders, new AllPairsBroadPhase());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        grid.Dispose();
        allPairs.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void AllPairs() => allPairs.Step();

    [Benchmark]
    public void Grid() => grid.Step();

    private sealed class Crowd : IDisposable
    {
        private const float StepSeconds = 0.02f;

        /// <summary>
        /// Both crowds share this seed and make the same random draws in the same order, so they
        /// start with identical walkers and differ only in broad phase.
        /// </summary>
        private readonly World world = new(seed: 5);
        private readonly List<(Transform Transform, Vector3 Velocity)> walkers = [];
        private readonly float halfSide;

        public Crowd(int count, IBroadPhase broadPhase)
        {
            world.Physics().BroadPhase = broadPhase;
            // The side is 3 * sqrt(count), so the area is 9 * count and the density holds as the
            // crowd grows: half a side is about 47.4 for 1,000 walkers and 106 for 5,000.
            halfSide = MathF.Sqrt(count) * 1.5f;
            var ground = world.CreateObject("ground");
            // The slab is one unit thick, so its top lies at y = 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(halfSide * 2f, 1f, halfSide * 2f) });
            for (var i = 0; i < count; i++)
            {
                walkers.Add(MakeWalker(i));
            }
        }

        /// <summary>Moves everyone, turning back at the square's edges, then runs a frame of exactly one physics step.</summary>
        public void Step()
        {
            for (var i = 0; i < walkers.Count; i++)
            {
                var (transform, velocity) = walkers[i];
                var next = transform.Position + (velocity * StepSeconds);
                if (MathF.Abs(next.X) > halfSide || MathF.Abs(next.Z) > halfSide)
                {
                    // Reversing both axes sends the walker back the way it came. The tuple is a
                    // copy, so the new velocity must be stored in the list, or the walker would
                    // jitter at the edge.
                    velocity = -velocity;
                    walkers[i] = (transform, velocity);
                    next = transform.Position + (velocity * StepSeconds);
                }

                transform.Position = next;
            }

            world.Step(StepSeconds);
        }

        public void Dispose() => world.Dispose();

        private (Transform, Vector3) MakeWalker(int index)
        {
            var random = world.Random;
            var walker = world.CreateObject($"walker{index}");
            walker.Transform.Position = new Vector3(random.Range(-halfSide, halfSide), 1.5f, random.Range(-halfSide, halfSide));
            // Of every four walkers one is a box, one a capsule and two are spheres. Even indices
            // become triggers below, so the boxes are all triggers, the capsules all solid, and
            // the spheres split evenly.
            Collider collider = (index % 4) switch
            {
                0 => new BoxCollider { Size = new Vector3(random.Range(0.5f, 2f)) },
                1 => new CapsuleCollider { Radius = random.Range(0.3f, 0.6f), Height = 2f },
                _ => new SphereCollider { Radius = random.Range(0.3f, 1f) },
            };
            collider.IsTrigger = index % 2 == 0;
            walker.AddComponent(collider);
            walker.AddComponent<ContactCounter>();
            return (walker.Transform, new Vector3(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f)));
        }
    }
}
