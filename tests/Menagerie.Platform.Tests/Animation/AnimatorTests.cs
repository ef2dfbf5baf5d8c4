/*
 * Drives an Animator through a test world in fixed steps and checks its parameters, triggers,
 * states and motions. Time moves only when a test calls world.Step or world.Run, so each expected
 * time is the number of frames times Frame, scaled by the animator's speed. WalkMotion records
 * what a motion is given, and SetsSpeedInUpdate changes a parameter during a frame to pin down the
 * order of the two.
 */
using System.Numerics;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Animation;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames carry no rounding error and can
    /// land exactly on a state's end.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly Animator animator;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with a fresh animator that has no
    /// states, motions or parameters.
    /// </summary>
    public AnimatorTests() => animator = world.CreateObject("model").AddComponent<Animator>();

    [Fact]
    public void Parameters_never_set_read_as_their_defaults_and_set_ones_read_back()
    {
        Assert.False(animator.GetBool("isAir"));
        Assert.Equal(0f, animator.GetFloat("speed"));
        Assert.Equal(0, animator.GetInteger("level"));

        animator.SetBool("isAir", true);
        animator.SetFloat("speed", 0.5f);
        animator.SetInteger("level", 3);

        Assert.True(animator.GetBool("isAir"));
        Assert.Equal(0.5f, animator.GetFloat("speed"));
        Assert.Equal(3, animator.GetInteger("level"));
    }

    [Fact]
    public void A_trigger_is_consumed_once_however_often_it_was_raised()
    {
        animator.SetTrigger("HandTrigger");
        animator.SetTrigger("HandTrigger");

        // Asking whether a trigger is set must not use it up: the consume right after still
        // succeeds.
        Assert.True(animator.IsTriggerSet("HandTrigger"));
        Assert.True(animator.ConsumeTrigger("HandTrigger"));
        Assert.False(animator.ConsumeTrigger("HandTrigger"));
    }

    [Fact]
    public void A_reset_trigger_is_not_consumed_and_a_trigger_left_alone_survives_frames()
    {
        animator.SetTrigger("open");
        animator.SetTrigger("close");
        animator.ResetTrigger("close");
        // Nothing consumes the triggers during these frames, so "open" has to outlive them.
        world.Run(3, Frame);

        Assert.False(animator.ConsumeTrigger("close"));
        Assert.True(animator.ConsumeTrigger("open"));
    }

    [Fact]
    public void The_first_state_added_plays_and_its_normalized_time_advances_with_the_speed()
    {
        animator.AddState(new AnimatorState("Idle", Length: 2f)).AddState(new AnimatorState("Walk"));
        animator.Speed = 2f;

        // Three frames at double speed make 0.75 seconds, which is 0.375 of the 2 second state.
        world.Run(3, Frame);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.375f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_looping_state_wraps_and_a_state_that_does_not_loop_holds_at_its_end()
    {
        animator.AddState(new AnimatorState("Walk", Length: 0.5f)).AddState(new AnimatorState("open", Length: 0.5f, Loop: false));

        // Five frames are 0.625 seconds, or 1.25 lengths: the looping state wraps to 0.25, while
        // "open" below stops at 1.
        world.Run(5, Frame);
        Assert.Equal(0.25f, animator.NormalizedTime, 5);

        animator.Play("open");
        world.Run(5, Frame);
        Assert.Equal("open", animator.CurrentStateName);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void A_state_that_does_not_loop_moves_to_its_next_state_at_its_end()
    {
        // "GetIn" lasts exactly two frames. The first step leaves it halfway; the second reaches
        // its end and must switch to "Idle" within that same frame, with the state time back at
        // zero.
        animator.AddState(new AnimatorState("Idle")).AddState(new AnimatorState("GetIn", Length: 0.25f, Loop: false, Next: "Idle"));
        animator.Play("GetIn");

        world.Step(Frame);
        Assert.Equal("GetIn", animator.CurrentStateName);

        world.Step(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void Playing_the_current_state_carries_on_unless_a_time_is_given()
    {
        animator.AddState(new AnimatorState("Walk"));
        world.Run(2, Frame);

        // Playing the state that is already current keeps its 0.25, so code may call Play each
        // frame without freezing the animation at its start. Only an explicit time rewinds it.
        animator.Play("Walk");
        Assert.Equal(0.25f, animator.NormalizedTime, 5);

        animator.Play("Walk", 0f);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void A_state_content_never_added_plays_as_a_one_second_loop()
    {
        animator.Play("Death");
        // Ten frames are 1.25 seconds, which a one-second loop wraps to 0.25.
        world.Run(10, Frame);

        Assert.Equal("Death", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_motion_sees_the_parameters_set_in_update_of_the_same_frame_and_the_time_scaled_by_speed()
    {
        var walk = new WalkMotion();
        animator.AddMotion(walk);
        animator.Speed = 0.5f;
        // This component is added after the animator, yet the motion must already see its value in
        // the same frame, so motions have to run after Update. The motion gets 0.125 × 0.5 =
        // 0.0625 seconds and moves the model by 0.8 × 0.0625 = 0.05.
        animator.SceneObject.AddComponent(new SetsSpeedInUpdate { Value = 0.8f });

        world.Step(Frame);

        Assert.Equal([(0.8f, 0.0625f)], walk.Seen);
        Assert.Equal(new Vector3(0f, 0f, 0.05f), animator.Transform.LocalPosition);
    }

    [Fact]
    public void A_disabled_or_deactivated_animator_stands_still()
    {
        var walk = new WalkMotion();
        animator.AddMotion(walk).AddState(new AnimatorState("Walk"));

        animator.Enabled = false;
        world.Step(Frame);
        // Enabled again before the object is deactivated, so the second step tests the inactive
        // object alone.
        animator.Enabled = true;
        animator.SceneObject.SetActive(false);
        world.Step(Frame);

        Assert.Empty(walk.Seen);
        Assert.Equal(0f, animator.StateTime);

        animator.SceneObject.SetActive(true);
        // One step gives one call: the frames spent standing still are not made up for.
        world.Step(Frame);
        Assert.Single(walk.Seen);
    }

    /// <summary>Moves the model forward by "speed" × animation time, the way a walk cycle would step.</summary>
    private sealed class WalkMotion : IAnimatorMotion
    {
        /// <summary>
        /// Holds one entry for each Apply call in order, so it shows both how often the motion ran
        /// and with what.
        /// </summary>
        public List<(float Speed, float Seconds)> Seen { get; } = [];

        public void Apply(Animator animator, float animationSeconds)
        {
            var speed = animator.GetFloat("speed");
            Seen.Add((speed, animationSeconds));
            animator.Transform.LocalPosition += new Vector3(0f, 0f, speed * animationSeconds);
        }
    }

    private sealed class SetsSpeedInUpdate : Component
    {
        public float Value { get; init; }

        /// <summary>
        /// Needs an Animator on the same object, as the result of GetComponent is used without a
        /// null check.
        /// </summary>
        protected internal override void Update() => GetComponent<Animator>()!.SetFloat("speed", Value);
    }
}
