/*
 * Tests that a SplashObjectHelper scales and spins an object while a SplashObjectMovemenet flies
 * it. The two components meet in the mover's ObjectHelperAction: the mover reports flight progress
 * there, and the helper's subscribed ScaleAction turns it into a scale through scaleCurve. A test
 * builds both on one object, starts a flight with StartData, steps the world and reads the
 * transform. The world belongs to one test, and Dispose also checks it for faults.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Mathematics;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class SplashObjectHelperTests : IDisposable
{
    private readonly World world = new(seed: 7);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void An_automatic_helper_scales_by_its_curve_and_spins_half_a_turn_per_second_while_flying()
    {
        var flyer = world.CreateObject("flyer");
        var mover = flyer.AddComponent<SplashObjectMovemenet>();
        var helper = flyer.AddComponent(new SplashObjectHelper
        {
            splashObjectMovemenet = mover,
            scaleCurve = AnimationCurve.Linear(0f, 1f, 1f, 3f),
            isAutomaticAddAction = true,
        });
        var startYaw = flyer.Transform.LocalEulerAngles.Y;
        // The starting yaw is a whole number of degrees, so rounding it must change nothing to
        // three decimals.
        Assert.Equal(MathF.Round(startYaw), startYaw, 3);
        Assert.InRange(startYaw, 0f, 179.5f);
        Assert.Contains(helper.rotationSign, new[] { -1f, 1f });

        mover.StartData(null, world.CreateObject("start").Transform, new Vector3(1f, 0f, 0f), 0f, 1f);
        world.Run(3, 0.25f);

        // The third frame reports progress 0.5, so the scale is 2; three frames of spin add 3 × 45 degrees.
        Assert.Equal(2f, flyer.Transform.LocalScale.X, 4);
        // Both sides are wrapped because a yaw may cross the half turn. A start of 100 degrees
        // plus 135 may read as -125, and the difference of -225 wraps back to 135.
        var turned = Rotations.WrapDegrees(flyer.Transform.LocalEulerAngles.Y - startYaw);
        Assert.Equal(Rotations.WrapDegrees(135f * helper.rotationSign), turned, 2);
    }

    [Fact]
    public void A_manual_helper_leaves_the_mover_alone_until_the_curve_is_set_and_subscribed()
    {
        var flyer = world.CreateObject("flyer");
        var mover = flyer.AddComponent<SplashObjectMovemenet>();
        var helper = flyer.AddComponent(new SplashObjectHelper { splashObjectMovemenet = mover });
        // Without isAutomaticAddAction the helper must not subscribe itself, so the test does it
        // by hand below.
        Assert.False(mover.ObjectHelperAction.HasSubscribers);

        // The curve comes before the subscription, since this helper was built without one and
        // ScaleAction needs it at the first progress report.
        helper.ChangeScaleCurve(AnimationCurve.Constant(0f, 1f, 0.5f));
        mover.ObjectHelperAction.Subscribe(helper.ScaleAction);
        mover.StartData(null, flyer.Transform, Vector3.One, 0f, 1f);
        world.Step(0.1f);

        Assert.Equal(new Vector3(0.5f), flyer.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_automatic_helper_keeps_scaling_its_flights_after_being_switched_off_for_a_while(bool deactivateObject)
    {
        var (mover, helper) = AutomaticFlyer();
        // The helper itself stays disabled; a deactivated object comes back, since its mover flies with it.
        helper.Switch(deactivateObject, on: false);
        if (deactivateObject)
        {
            helper.Switch(deactivateObject, on: true);
        }

        mover.StartData(null, mover.Transform, Vector3.One, 0f, 1f);
        world.Step(0.1f);

        // The constant curve gives 0.5 at whatever progress is reported, so this value shows that
        // the subscription outlived the switch.
        Assert.Equal(new Vector3(0.5f), mover.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_helper_leaves_the_mover()
    {
        var (mover, helper) = AutomaticFlyer();

        world.Destroy(helper);
        // The step lets the destruction run its course before the subscription is checked.
        world.Step(0.1f);

        Assert.False(mover.ObjectHelperAction.HasSubscribers);
    }

    private (SplashObjectMovemenet Mover, SplashObjectHelper Helper) AutomaticFlyer()
    {
        var flyer = world.CreateObject("flyer");
        var mover = flyer.AddComponent<SplashObjectMovemenet>();
        var helper = flyer.AddComponent(new SplashObjectHelper
        {
            splashObjectMovemenet = mover,
            scaleCurve = AnimationCurve.Constant(0f, 1f, 0.5f),
            isAutomaticAddAction = true,
        });
        return (mover, helper);
    }
}
