/*
 * Tests a SplashManager as a pool of SplashSolo copies made from a template. The constructor
 * builds the manager with two dummy children marking start and end, and steps the world once so
 * the scene start has run before each test. Stack_Pop hands out an idle copy, CreatSplash sends
 * one flying, and a finished splash returns itself to splash_stack. SetData picks the middle point
 * that bends the flight.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class SplashManagerTests : IDisposable
{
    private readonly World world = new(seed: 3);
    private readonly SplashManager pool;
    private readonly Transform start;
    private readonly Transform end;

    public SplashManagerTests()
    {
        var manager = world.CreateObject("splashes");
        start = manager.CreateChild("dummyStart").Transform;
        end = manager.CreateChild("dummyEnd", new Vector3(10f, 0f, 0f)).Transform;
        // Ranges with equal ends and no sideways amount leave nothing to chance: each flight lasts
        // 1 second with its middle point 2 high.
        var template = new Template("splash", o => o.AddComponent(new SplashSolo { durationRange = new(1f, 1f), heightRange = new(2f, 2f), crossAmount = 0f }));
        pool = manager.AddComponent(new SplashManager { splashSolo = template, dummyStart = start, dummyEnd = end });
        world.Step(0.1f);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_scene_start_hides_the_dummies()
    {
        Assert.False(start.SceneObject.ActiveSelf);
        Assert.False(end.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Popping_an_empty_pool_makes_an_idle_copy_named_after_the_child_count()
    {
        var splash = pool.Stack_Pop();

        // The two dummies are children of the pool too, so with the first copy the count is 3.
        Assert.Equal("choice_3", splash.SceneObject.Name);
        Assert.Same(pool.Transform, splash.Transform.Parent);
        Assert.False(splash.SceneObject.ActiveSelf);
        Assert.Empty(pool.splash_stack);
    }

    [Fact]
    public void A_splash_flies_its_arc_from_start_to_end_and_goes_back_to_the_pool_for_reuse()
    {
        pool.CreatSplash(start, end);
        // Indexes 0 and 1 are the dummies, so the first copy is at 2.
        var splash = pool.Transform.GetChild(2).SceneObject.GetComponent<SplashSolo>()!;
        Assert.True(splash.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(5f, 2f, 0f), splash.point_mid);
        // The logged vector is the sideways direction, at right angles to the flight and to up: +Z
        // for a flight along +X.
        Assert.True(world.Log.Contains(LogLevel.Information, "cross: " + new Vector3(0f, 0f, 1f)));

        world.Run(5, 0.1f);
        // The middle point is a control point and not a place passed through. Halfway, a quadratic
        // curve weighs it by one half, so a height of 2 gives a peak of 1.
        GeometricFormulaTests.AssertNear(new Vector3(5f, 1f, 0f), splash.Transform.Position);
        // Eleven frames make 1.1 seconds, just past the flight's duration.
        world.Run(6, 0.1f);

        Assert.False(splash.SceneObject.ActiveSelf);
        Assert.Same(splash, Assert.Single(pool.splash_stack));
        pool.CreatSplash(end, start);
        // Still two dummies and one copy: the second flight took the splash from the stack and
        // made no new one.
        Assert.Equal(3, pool.Transform.ChildCount);
        Assert.True(splash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_sideways_swing_stays_within_the_cross_amount_across_the_line_of_flight()
    {
        var splash = pool.Stack_Pop();
        splash.crossAmount = 2f;
        splash.heightRange = new Vector2(0f, 1f);

        var swings = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // Each call draws a new middle point, so one splash can be sampled many times without
            // flying.
            splash.SetData(pool, start, end);
            // X stays at the midpoint of the flight, since the swing goes only across the line and
            // never along it.
            Assert.Equal(5f, splash.point_mid.X, 4);
            Assert.InRange(splash.point_mid.Y, 0f, 1f);
            Assert.InRange(splash.point_mid.Z, -2f, 2f);
            swings.Add(splash.point_mid.Z);
        }

        // The swing is drawn across the whole range, to either side of the line.
        Assert.True(swings.Min() < -1f && swings.Max() > 1f, $"swings from {swings.Min()} to {swings.Max()}");
    }
}
