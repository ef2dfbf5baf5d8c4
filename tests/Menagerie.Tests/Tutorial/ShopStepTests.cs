/*
 * Checks the steps of the tutorial that deal with the cashier, the money and the first store to
 * open. Each test builds just the object its step watches, plays the step on a fresh stage, and
 * then triggers the awaited event on that object or in the save. The pattern is to run long enough
 * to see the step still waiting, trigger, and run a few more frames until it ends.
 */
using System.Numerics;
using Menagerie.Economy;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class ShopStepTests : IDisposable
{
    private readonly TutorialStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_cashier_delay_hides_the_arrow_and_waits_for_a_customer_in_the_line()
    {
        var cashier = stage.World.CreateObject("Kiosk").AddComponent<Cashier>();
        // The arrow is shown first, so that its absence later proves the step hid it.
        stage.Arrow.ChangeArrowTarget(stage.Place("Store"));
        stage.Arrow.ShowArrow();
        var run = stage.Play(stage.Step(new TutorialStep_CashierDelay { cashier = cashier }));

        stage.Run(2f);
        Assert.False(run.IsFinished);
        Assert.Null(stage.Pointed);

        cashier.Customer_WaitForCashIn();
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
    }

    [Fact]
    public void The_customer_focus_drifts_the_camera_to_its_target_for_three_seconds_and_takes_three_and_a_half()
    {
        var rig = stage.World.CreateObject("Rig").AddComponent(new CameraManager { chaseLerpSpeed_normal = 4f });
        var player = stage.Place("Player");
        rig.SetFocus_Base(player);
        var kiosk = stage.Place("Kiosk", new Vector3(20f, 0f, 0f));
        var run = stage.Play(stage.Step(new TutorialStep_FocusCustomer { cameraManager = rig, targetFocus = kiosk, chaseLerpSpeed_factor = 0.5f }));

        // Half a second passes before the camera leaves the player, and three more on the kiosk
        // make 3.5 s. The checks at 0.4, 0.6 and 3.7 s lie on either side of those two changes.
        stage.Run(0.4f);
        Assert.Same(player, rig.targetCurrent);
        stage.Run(0.2f);
        Assert.Same(kiosk, rig.targetCurrent);
        // The normal speed 4 times the step's factor 0.5.
        Assert.Equal(2f, rig.chaseLerpSpeed_current);

        stage.Run(3.1f);
        Assert.True(run.IsFinished);
        Assert.InRange(run.Took, 3.5, 3.5 + (2 * TutorialStage.Frame));
        Assert.Same(player, rig.targetCurrent);
    }

    [Fact]
    public void The_cashier_step_points_at_the_kiosk_until_four_payments_in_the_whole_game_and_meets_the_piles_goal()
    {
        var cashier = stage.World.CreateObject("Kiosk").AddComponent<Cashier>();
        // Three payments are already saved, so the single one below is the fourth. The step goes
        // by the saved total, not by payments made in its turn.
        stage.Save.SetInt("LifeTimeCashIn", 3);
        var step = stage.Step(new TutorialStep_Cashier { cashier = cashier, targetTransform = cashier.Transform });
        // The same step seen through the interface, which turns true with the fourth payment,
        // before the step has had a frame to finish.
        ICashierGoal goal = step;

        var run = stage.Play(step);
        stage.Run(1f);
        Assert.Same(cashier.Transform, stage.Pointed);
        Assert.False(goal.isCashierTutorialDone);

        cashier.Customer_WaitForCashIn();
        cashier.Customer_CashInDone();
        Assert.True(goal.isCashierTutorialDone);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.Null(stage.Pointed);
    }

    [Fact]
    public void Money_collected_before_the_grab_steps_turn_lets_it_pass_at_once_and_a_new_run_must_collect_again()
    {
        var pile = stage.World.CreateObject("Pile").AddComponent<MoneyStackHelper>();
        var step = stage.Step(new TutorialStep_GrabCash { moneyStackHelper = pile, targetTransform = pile.Transform });
        // Raised after the step was set up but before it is played; the step must remember it.
        pile.MoneyCollectedEvent.Raise();

        var run = stage.Play(step);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);

        // A new step under its own name must not profit from the money collected earlier, as it
        // was not there to hear that event.
        var again = stage.Step(new TutorialStep_GrabCash { moneyStackHelper = pile, targetTransform = pile.Transform }, "GrabCashAgain");
        var second = stage.Play(again);
        stage.Run(1f);
        Assert.Same(pile.Transform, stage.Pointed);
        Assert.False(second.IsFinished);
        pile.MoneyCollectedEvent.Raise();
        stage.Run(0.3f);
        Assert.True(second.IsFinished);
    }

    [Fact]
    public void Opening_the_first_store_waits_at_its_cash_area_until_the_area_is_paid()
    {
        var area = stage.World.CreateObject("CashArea_Pufferfish").AddComponent(new CashArea { extraKey = 2 });
        var run = stage.Play(stage.Step(new TutorialStep_OpenStore1 { cashArea = area, targetTransform = area.Transform }));

        stage.Run(1f);
        Assert.Same(area.Transform, stage.Pointed);
        Assert.False(run.IsFinished);

        // Writing the area's done key to the save counts as paying it.
        stage.Save.SetInt(area.DoneKey, 1);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.Null(stage.Pointed);
    }
}
