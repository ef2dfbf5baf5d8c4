/*
 * Runs particle emitters through simulated time and checks how many particles live, where they go
 * and when they vanish. Each test sets up an emitter through the helper, steps the world by a
 * fixed frame length and reads the count or the particles. Expected counts come from rate times
 * seconds, with lifetimes long enough that no particle dies, except where dying is the subject.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class ParticleEmitterTests() : WorldTest(seed: 11)
{
    [Theory]
    [InlineData(20f, 1f, 0.1f, 20)]
    [InlineData(20f, 2f, 1f / 60f, 40)]
    [InlineData(10f, 0.5f, 0.02f, 5)]
    [InlineData(0f, 1f, 0.1f, 0)]
    public void Emits_at_the_set_rate_while_the_particles_live(float rate, float seconds, float frame, int expected)
    {
        var emitter = MakeEmitter(rate, lifetime: 10f);

        world.RunFor(seconds, frame);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_so_the_count_levels_off()
    {
        var emitter = MakeEmitter(rate: 10f, lifetime: 0.5f);

        world.RunFor(3f, 0.1f);

        // Ten a second living half a second gives 5 alive; 4 is allowed for one that expires right
        // at the frame boundary.
        Assert.InRange(emitter.ParticleCount, 4, 5);
    }

    [Fact]
    public void Stop_ends_emission_and_the_live_particles_die_out()
    {
        var emitter = MakeEmitter(rate: 20f, lifetime: 1f);
        world.RunFor(1f, 0.1f);
        Assert.True(emitter.ParticleCount > 0);

        emitter.Stop();
        // Slightly longer than the 1 s lifetime, so even a particle born just before the stop has
        // died.
        world.RunFor(1.05f, 0.1f);

        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void The_rate_changes_while_playing_and_zero_pauses_emission()
    {
        var emitter = MakeEmitter(rate: 0f, lifetime: 10f);
        world.RunFor(1f, 0.1f);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.EmissionRate = 20f;
        world.RunFor(1f, 0.1f);
        // Exactly 20 shows that the earlier second at rate zero left no backlog to be made up.
        Assert.Equal(20, emitter.ParticleCount);

        emitter.EmissionRate = 0f;
        world.RunFor(1f, 0.1f);
        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void Bursts_and_emission_never_go_past_the_cap()
    {
        var emitter = MakeEmitter(rate: 1000f, lifetime: 10f);
        emitter.MaxParticles = 30;
        emitter.BurstCount = 50;

        // The burst comes out within this call, before any step, and is cut from 50 to the cap of
        // 30.
        emitter.Play();
        Assert.Equal(30, emitter.ParticleCount);
        world.RunFor(1f, 0.1f);
        Assert.Equal(30, emitter.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_gravity_pulls_them_down()
    {
        var first = Snapshot(world);
        // The seed must match the one given to the base class, as the positions are compared for
        // exact equality.
        var again = new World(seed: 11);
        using var check = again.Checked();
        var second = Snapshot(again);

        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        Assert.All(first, p => Assert.True(p.Y < 0f, $"{p} did not fall"));

        static Vector3[] Snapshot(World world)
        {
            var emitter = MakeEmitter(world, rate: 10f, lifetime: 5f);
            emitter.GravityModifier = 1f;
            // A slow launch leaves gravity to decide the sign of Y, even for the youngest
            // particles.
            emitter.StartSpeed = 0.1f;
            world.RunFor(1f, 0.1f);
            return [.. emitter.Particles.Select(p => emitter.GetWorldPosition(p))];
        }
    }

    [Fact]
    public void A_cone_emits_along_the_emitters_forward_axis_within_its_angle()
    {
        var emitter = MakeEmitter(rate: 50f, lifetime: 5f);
        emitter.Transform.LookAt(new Vector3(0f, -1f, 0f));
        emitter.ConeAngle = 20f;

        world.RunFor(1f, 0.1f);

        // The cosine falls as the angle grows, so a dot product at or above the limit means within
        // the cone. The extra 0.01 degrees absorbs rounding.
        var limit = MathF.Cos(20.01f * MathF.PI / 180f);
        Assert.NotEmpty(emitter.Particles);
        Assert.All(emitter.Particles, p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), -Vector3.UnitY) >= limit));
    }

    [Fact]
    public void Deactivating_clears_the_effect_and_reactivating_plays_it_again()
    {
        var emitter = MakeEmitter(rate: 20f, lifetime: 10f);
        world.RunFor(1f, 0.1f);

        emitter.SceneObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.DoesNotContain(emitter, world.Rendering().ParticleEmitters);

        emitter.SceneObject.SetActive(true);
        world.RunFor(0.5f, 0.1f);
        Assert.True(emitter.IsPlaying);
        // Half a second at 20 gives 10; a count of 30 would mean the cleared particles had come
        // back.
        Assert.Equal(10, emitter.ParticleCount);
    }

    private ParticleEmitter MakeEmitter(float rate, float lifetime) => MakeEmitter(world, rate, lifetime);

    /// <summary>
    /// Takes the world as a parameter so that the seed test can build the same emitter in a second
    /// world.
    /// </summary>
    private static ParticleEmitter MakeEmitter(World world, float rate, float lifetime)
    {
        var emitter = world.CreateObject("effect").AddComponent<ParticleEmitter>();
        emitter.EmissionRate = rate;
        emitter.Lifetime = lifetime;
        return emitter;
    }
}
