/*
 * Checks that physics steps follow scaled game time, that the delta times read correctly inside
 * and outside a physics step, and that GameRandom repeats itself from a seed. StepCounter sits in
 * the world and notes each fixed step and the delta time it saw there.
 */
namespace Menagerie.Platform.Tests.Core;

public sealed class ClockTests : WorldTest
{
    private readonly StepCounter counter;

    public ClockTests()
        : base(seed: 0) => counter = world.CreateObject("counter").AddComponent<StepCounter>();

    /// <summary>
    /// One second of frames at normal speed holds 1 / 0.02 = 50 steps at 60 or at 10 frames per
    /// second. Half speed gives 25, and a stopped clock none.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 1f / 60f, 50)]
    [InlineData(0.5f, 60, 1f / 60f, 25)]
    [InlineData(0f, 60, 1f / 60f, 0)]
    [InlineData(1f, 10, 0.1f, 50)]
    public void Physics_steps_follow_game_time_at_any_frame_rate_and_time_scale(float timeScale, int framesPerSecond, float frame, int expectedSteps)
    {
        world.Time.TimeScale = timeScale;

        world.Run(framesPerSecond, frame);

        Assert.Equal(expectedSteps, counter.FixedSteps);
        Assert.Equal(timeScale, (float)world.Time.GameTime, 3);
        Assert.Equal(frame * timeScale, world.Time.DeltaTime, 5);
        Assert.Equal(frame, world.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Step_delta_time_reads_the_fixed_step_inside_physics_steps()
    {
        world.Step(0.05f);

        // A frame of 0.05 s has room for two steps of 0.02 s; the remaining 0.01 s is too short
        // for a third.
        Assert.Equal([0.02f, 0.02f], counter.StepTimesSeen);
        Assert.Equal(0.05f, world.Time.StepDeltaTime);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new Menagerie.Platform.Core.GameRandom(42);
        var b = new Menagerie.Platform.Core.GameRandom(42);

        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 5).Select(_ => b.Range(0, 100)));
        Assert.Equal(a.NewId(), b.NewId());
        Assert.InRange(a.Range(2f, 3f), 2f, 3f);
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(7, a.Range(7, 7));
    }

    private sealed class StepCounter : Menagerie.Platform.Scenes.Component
    {
        public int FixedSteps { get; private set; }

        public List<float> StepTimesSeen { get; } = [];

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            StepTimesSeen.Add(World.Time.StepDeltaTime);
        }
    }
}
