/*
 * Checks the step that reveals the second store's cash area and waits until it is paid. `Build`
 * creates area, camera rig and step in the current stage's world, and `Restart` swaps the stage
 * while the save stays. After a restart `Build` must be called again, as the old objects belong to
 * a disposed stage.
 */
using Menagerie.Platform.Storage;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class OpenStore2StepTests : IDisposable
{
    private const int ExtraKey = 3;

    private readonly MemoryKeyValueStore save = new();
    private TutorialStage stage;

    public OpenStore2StepTests() => stage = new TutorialStage(save);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_area_is_hidden_at_every_start_until_the_step_reveals_it_after_two_seconds_and_seven_tenths_and_shown_at_starts_after()
    {
        var (step, area, rig) = Build();
        Assert.False(area.SceneObject.ActiveSelf);
        Restart();
        (step, area, rig) = Build();
        Assert.False(area.SceneObject.ActiveSelf);

        var run = stage.Play(step);
        // The time runs 1.9, 2.1, 2.6 and 2.8 s: no arrow yet, arrow on the area, camera on the
        // area while it is still hidden, then the area itself, which appears at 2.7 s.
        stage.Run(1.9f);
        Assert.Null(stage.Pointed);
        stage.Run(0.2f);
        Assert.Same(area.Transform, stage.Pointed);
        stage.Run(0.5f);
        Assert.Same(area.Transform, rig.targetCurrent);
        Assert.False(area.SceneObject.ActiveSelf);
        stage.Run(0.2f);
        Assert.True(area.SceneObject.ActiveSelf);
        Assert.Equal(1, save.GetInt("tutorialCashArea2_done"));
        Assert.False(run.IsFinished);

        // The step has not finished, only revealed the area; the saved mark alone keeps it visible
        // at the next start.
        Restart();
        (_, area, _) = Build();
        Assert.True(area.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_step_ends_when_the_area_is_paid_and_a_paid_area_stays_hidden_at_later_starts()
    {
        var (step, area, _) = Build();
        var run = stage.Play(step);
        stage.Run(3f);
        // Payment is played by writing the area's own done key, which the running step picks up.
        save.SetInt(area.DoneKey, 1);
        stage.Run(0.3f);
        Assert.True(run.IsFinished);
        Assert.True(run.Took >= 2.7);
        Assert.Null(stage.Pointed);

        Restart();
        (_, area, _) = Build();
        Assert.False(area.SceneObject.ActiveSelf);
    }

    private void Restart()
    {
        stage.Dispose();
        stage = new TutorialStage(save);
    }

    private (TutorialStep_OpenStore2 Step, CashArea Area, CameraManager Rig) Build()
    {
        var area = stage.World.CreateObject("CashArea_Turtle").AddComponent(new CashArea { extraKey = ExtraKey });
        var rig = stage.World.CreateObject("Rig").AddComponent(new CameraManager());
        // Gives the camera a target to hold before the step moves it to the area.
        rig.SetFocus_Base(stage.Place("Player"));
        var step = stage.Step(new TutorialStep_OpenStore2 { cashArea = area, targetTransform = area.Transform, cameraManager = rig });
        return (step, area, rig);
    }
}
