/*
 * Checks the life of pooled instances: a pool is made on first request for a template, hands out
 * inactive instances, takes them back when they are switched off, and grows when none is free.
 * Requests go through the component on the template, while the tests inspect the pool itself
 * through Pool.GetPool. The coin template covers plain objects and the spark template covers timed
 * particle effects. The last test covers preloading and the change of scene.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Vorlund.Pooling;

namespace Menagerie.Tests.Core.Pools;

public sealed class PoolTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly World world = CurrentWorld.New(seed: 2);
    private readonly Template coin;
    private readonly Template spark;

    public PoolTests()
    {
        // The lambda reads the coin field when it runs, not when it is created, so the component
        // refers to its own template only if building happens after this assignment.
        coin = new Template("coin", root => root.AddComponent(new PooledComponent { template = coin, initialPoolSize = 2 }));
        spark = new Template("spark", root =>
        {
            var emitter = root.AddComponent(new ParticleEmitter { PlayOnAwake = false });
            root.AddComponent(new ParticlePool { template = spark, Particle = emitter, ParticleDuration = 0.5f });
        });
    }

    /// <summary>
    /// This is the component on the template, not a live instance; calling Get on it asks the
    /// template's pool for one.
    /// </summary>
    private PooledComponent Coin => coin.Data<PooledComponent>(world)!;

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_template_s_pool_is_made_once_with_its_initial_size_of_inactive_instances()
    {
        var pool = Pool.GetPool(world, coin);

        Assert.Same(pool, Pool.GetPool(world, coin));
        Assert.Equal("Pool-coin", pool.Name);
        Assert.Equal(2, pool.objects.Count);
        Assert.Equal(2, pool.FreeCount);
        Assert.All(pool.objects, o => Assert.False(o.SceneObject.ActiveSelf));
        Assert.All(pool.objects, o => Assert.Same(pool.Transform, o.Transform.Parent));
    }

    [Fact]
    public void A_disabled_instance_goes_back_and_the_next_request_reuses_it_while_a_busy_pool_grows()
    {
        var first = Coin.Get(enable: true);
        Assert.True(first.SceneObject.ActiveSelf);

        // Switching the object off is all it takes to return it; there is no separate release
        // call, and no step is needed before it can be handed out again.
        first.SceneObject.SetActive(false);
        Assert.Same(first, Coin.Get(enable: true));

        // The pool starts with two and one is already out, so the first request takes the last
        // free instance and the second makes the pool grow to three.
        var others = new[] { Coin.Get(enable: true), Coin.Get(enable: true) };
        var pool = Pool.GetPool(world, coin);
        Assert.Equal(3, pool.objects.Count);
        Assert.Equal(0, pool.FreeCount);
        Assert.Equal(3, new[] { first }.Concat(others).Distinct().Count());
    }

    [Fact]
    public void A_returned_instance_is_counted_once_however_it_is_switched_off()
    {
        var instance = Coin.Get(enable: true);

        // Three ways of switching off hit the same instance in a row. The free count must come
        // back to 2; counting each one would push it past the pool's size and let one instance be
        // handed out twice.
        instance.Enabled = false;
        instance.SceneObject.SetActive(false);
        instance.OnDestroyEvent!();

        Assert.Equal(2, Pool.GetPool(world, coin).FreeCount);
    }

    [Fact]
    public void An_instance_handed_to_a_parent_sits_there_reset_or_where_it_was_asked_to()
    {
        var holder = world.CreateObject("holder");
        holder.Transform.Position = new Vector3(5f, 0f, 0f);

        // A reset instance takes its parent's place, world position (5, 0, 0). The other overload
        // sets the position relative to the parent, hence the check on LocalPosition.
        var reset = Coin.Get(holder.Transform, resetTransform: true);
        var placed = Coin.Get(holder.Transform, new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), enable: false);

        Assert.Same(holder.Transform, reset.Transform.Parent);
        Assert.Equal(new Vector3(5f, 0f, 0f), reset.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 0f), placed.Transform.LocalPosition);
        Assert.False(placed.SceneObject.ActiveSelf);

        // Going back to the pool also moves the instance from the holder to the pool's own
        // transform.
        reset.SceneObject.SetActive(false);
        Assert.Same(Pool.GetPool(world, coin).Transform, reset.Transform.Parent);
    }

    /// <summary>
    /// The pool already holds its initial two, so asking for 3 gives 5, and zero or a negative
    /// count leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 2)]
    [InlineData(3, 5)]
    public void Growing_makes_the_asked_number_and_nothing_below_one(int count, int expected)
    {
        var pool = Pool.GetPool(world, coin);

        pool.GrowPool(count);

        Assert.Equal(expected, pool.objects.Count);
    }

    [Fact]
    public void A_particle_effect_plays_where_asked_and_goes_back_to_its_pool_after_its_duration()
    {
        var template = spark.Data<ParticlePool>(world)!;

        var played = template.Play(new Vector3(1f, 2f, 3f), 2f, Auto: true);
        Assert.True(played.SceneObject.ActiveSelf);
        Assert.True(played.Particle!.IsPlaying);
        Assert.Equal(new Vector3(2f), played.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), played.Transform.LocalPosition);

        // Eleven frames of 0.05 make 0.55 seconds, just past the effect's duration of 0.5.
        world.Run(11, Frame);

        Assert.False(played.SceneObject.ActiveSelf);
        Assert.False(played.Particle.IsPlaying);
        // Getting the same object again shows that it went back to the pool rather than merely
        // being hidden.
        Assert.Same(played, template.Play(Vector3.Zero, 1f, Auto: false));
    }

    [Fact]
    public void A_pool_s_preload_targets_get_their_pools_at_scene_start_and_a_new_scene_gets_new_pools()
    {
        world.Scenes.Register("Level", w => w.CreateObject("Pools").AddComponent(new Pool { PreloadTargets = [coin] }));
        world.Scenes.Load("Level");
        world.Step(Frame);
        var first = world.Scenes.ActiveScene.FindRoot("Pool-coin");
        Assert.NotNull(first);

        // Loading the same scene again has to drop the first pool and build another, so no pooled
        // instance carries over from the old scene.
        world.Scenes.Load("Level");
        world.Step(Frame);

        var second = world.Scenes.ActiveScene.FindRoot("Pool-coin");
        Assert.NotNull(second);
        Assert.False(first.IsLive);
        Assert.Equal(2, second.GetComponent<Pool>()!.FreeCount);
    }
}
