/*
 * Checks two tutorial steps, the delay that follows a level-up card and the first upgrade
 * purchase, by playing them on a TutorialStage in simulated time. The constructor makes the stage,
 * and BuildMenus puts the card, the upgrade menu, the upgrade spot and the camera rig into its
 * world; a test then makes a step, plays it if needed and advances time with Run. The key-value
 * store belongs to the test rather than to the stage, so a second stage over the same store acts
 * out a restart. BuildMenus has to follow each new stage, because the fields it sets point into
 * that stage's world.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Tests.Tutorial;

public sealed class UpgradeStepTests : IDisposable
{
    private readonly MemoryKeyValueStore save = new();
    /// <summary>
    /// Not readonly, because the restart test swaps in a second stage; Dispose then releases
    /// whichever one is current.
    /// </summary>
    private TutorialStage stage;
    private LevelUpMenu levelUp = null!;
    private UpgradeMenu menu = null!;
    private UpgradePack capacity = null!;
    private UpgradeArea area = null!;
    private CameraManager rig = null!;

    public UpgradeStepTests()
    {
        stage = new TutorialStage(save);
        BuildMenus();
    }

    public void Dispose() => stage.Dispose();

    private Cash Cash => Cash.instance;

    [Fact]
    public void The_upgrade_delay_passes_half_a_second_after_the_level_up_card_closes_at_level_two_and_not_below()
    {
        var run = stage.Play(stage.Step(new TutorialStep_UpgradeDelay { levelUpMenu = levelUp }));
        PlayerLevel.instance.IncreaseLevel(1);
        levelUp.Show();
        levelUp.Hide();
        // Two seconds is four times the delay, so a step that accepted level one would have
        // finished by now.
        stage.Run(2f);
        Assert.False(run.IsFinished);

        PlayerLevel.instance.IncreaseLevel(1);
        levelUp.Show();
        // Time spent with the card open must not count, as the half second is measured from the
        // close.
        stage.Run(2f);
        Assert.False(run.IsFinished);
        var closed = stage.World.Time.GameTime;
        levelUp.Hide();
        stage.Run(1f);

        Assert.True(run.IsFinished);
        // The lower bound is the delay itself; the three spare frames above it allow for work that
        // is only noticed when a frame runs.
        Assert.InRange(run.FinishedAt!.Value - closed, 0.5, 0.5 + (3 * TutorialStage.Frame));
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void After_a_restart_at_level_two_with_no_card_open_the_closed_card_counts_as_past(int level, bool cardOpen, bool passes)
    {
        // Level and card are set before the step exists, which is the state it would find after a
        // restart. No close is ever seen here, so the passing row rests on level two and the
        // absence of an open card.
        PlayerLevel.instance.IncreaseLevel(level);
        if (cardOpen)
        {
            levelUp.Show();
        }

        var run = stage.Play(stage.Step(new TutorialStep_UpgradeDelay { levelUpMenu = levelUp }));
        stage.Run(1f);

        Assert.Equal(passes, run.IsFinished);
    }

    [Theory]
    [InlineData(30, false, 100)]
    [InlineData(150, false, 150)]
    [InlineData(100, false, 100)]
    [InlineData(30, true, 30)]
    public void Opening_the_upgrade_menu_before_the_first_upgrade_tops_the_cash_up_to_a_hundred(int cash, bool upgraded, int expected)
    {
        // Cash_Change takes a difference, so subtracting the present balance lands on exactly the
        // row's amount whatever the stage started with.
        Cash.Cash_Change(cash - Cash.Cash_Get());
        save.SetBool("tutorialUpgareDone", upgraded);
        stage.Step(UpgradeStep());

        menu.Show();

        Assert.Equal(expected, Cash.Cash_Get());
    }

    [Fact]
    public void The_menus_close_control_stays_hidden_until_the_first_upgrade_and_shows_from_then_on_also_after_a_restart()
    {
        stage.Step(UpgradeStep());
        // The step has only been made, not played, and the menu not yet shown, so making it is
        // enough to hide the control.
        Assert.False(menu.closeObject!.ActiveSelf);
        Cash.Cash_Change(200);
        menu.Show();

        capacity.UpgradeButton();
        Assert.True(menu.closeObject.ActiveSelf);
        Assert.True(save.GetBool("tutorialUpgareDone"));

        // The new stage shares the old store, and BuildMenus replaces the menu field, so the last
        // check reads a fresh close control that can only know of the upgrade through the saved
        // flag.
        stage.Dispose();
        stage = new TutorialStage(save);
        BuildMenus();
        stage.Step(UpgradeStep());
        Assert.True(menu.closeObject!.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_step_opens_the_spot_at_once_then_points_at_it_and_shows_it_with_the_camera_until_an_upgrade_is_bought()
    {
        var step = stage.Step(UpgradeStep());
        Assert.False(area.activeGraphic!.ActiveSelf);

        var run = stage.Play(step);
        Assert.True(save.GetBool(UpgradeArea.EnableKey));
        Assert.True(area.activeGraphic.ActiveSelf);
        // Running totals give the schedule: nothing is pointed at by 0.6 s, the pointer is there
        // by 0.8 s, and the camera has turned to the spot by 1.3 s.
        stage.Run(0.6f);
        Assert.Null(stage.Pointed);
        stage.Run(0.2f);
        Assert.Same(area.Transform, stage.Pointed);
        Assert.NotSame(area.Transform, rig.targetCurrent);
        stage.Run(0.5f);
        Assert.Same(area.Transform, rig.targetCurrent);

        // At 6.3 s the camera has left the spot again although the step is still waiting: the
        // camera's visit is timed, the step's end is not.
        stage.Run(5f);
        Assert.False(run.IsFinished);
        Assert.NotSame(area.Transform, rig.targetCurrent);
        Cash.Cash_Change(200);
        capacity.UpgradeButton();
        stage.Run(0.3f);

        Assert.True(run.IsFinished);
        Assert.Null(stage.Pointed);
    }

    /// <summary>
    /// Reads the current fields, so call it only after BuildMenus has run for the present stage.
    /// Each call also adds another Speed child to the menu.
    /// </summary>
    private TutorialStep_UpgradePlayer UpgradeStep() => new()
    {
        targetTransform = area.Transform,
        cameraManager = rig,
        upgradePack_capacity = capacity,
        upgradePack_speed = menu.SceneObject.CreateChild("Speed").AddComponent(new UpgradePack { playerStat = stage.Values.Speed }),
        upgradeMenu = menu,
        upgradeArea = area,
    };

    private void BuildMenus()
    {
        var world = stage.World;
        var card = world.CreateObject("LevelUpMenu");
        levelUp = card.AddComponent(new LevelUpMenu { content = card.CreateChild("Content"), animal = stage.Animal("Fish") });
        levelUp.content!.SetActive(false);

        var menuObject = world.CreateObject("UpgradeMenu");
        var content = menuObject.CreateChild("Content");
        content.SetActive(false);
        menu = menuObject.AddComponent(new UpgradeMenu { content = content, closeObject = content.CreateChild("Close") });
        capacity = content.CreateChild("Capacity").AddComponent(new UpgradePack { playerStat = stage.Values.Capacity });

        var spot = world.CreateObject("UpgradeArea");
        spot.Transform.Position = new Vector3(6f, 0f, 0f);
        area = spot.AddComponent(new UpgradeArea { fillImage = spot.CreateChild("Ring").AddComponent<UIImage>(), activeGraphic = spot.CreateChild("Graphic") });

        rig = world.CreateObject("Rig").AddComponent(new CameraManager());
        // Gives the camera a base target other than the spot; without it the NotSame checks could
        // not tell a returned camera from one that never moved.
        rig.SetFocus_Base(stage.Place("Player"));
        stage.World.Step(TutorialStage.Frame);
    }
}
