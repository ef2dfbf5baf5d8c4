/*
 * Checks how the player's manager joins the movement, the dive, the cash area, the backpack clip
 * and the overhead canvas. The constructor puts the manager on the player of a PlayerRig and adds
 * a cash area at x 5, outside the player's reach at the origin. A test then moves the player or
 * calls the manager, steps the rig and reads the result from the animator, the clip player or a
 * signal's subscribers. Disposing the rig ends the world that these objects share.
 */
using System.Numerics;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Events;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Player;

namespace Menagerie.Tests.Player;

public sealed class PlayerManagerTests : IDisposable
{
    private readonly PlayerRig rig = new();
    private readonly PlayerManager manager;
    private readonly ClipPlayer backpackClips;
    private readonly FakeCashArea cashArea;

    public PlayerManagerTests()
    {
        var player = rig.Player.SceneObject;
        player.AddComponent(new SphereCollider { Radius = 0.5f });
        backpackClips = rig.Backpack.SceneObject.AddComponent<ClipPlayer>();
        // Lasts 0.5 s, so a test can stop partway through a bounce at the rig's frame of 0.02 s.
        backpackClips.AddClip(new AnimationClip(PlayerManager.BackPackBounceClip).Scale("", AnimationCurve.Linear(0f, 1f, 0.5f, 1.2f)));
        var canvasParent = player.CreateChild("CanvasParent", new Vector3(0f, 3f, 0f)).Transform;
        manager = player.AddComponent(new PlayerManager
        {
            playerMovement = rig.Movement,
            playerDive = rig.Dive,
            canvasParent = canvasParent,
            playerCanvasTransform = canvasParent.SceneObject.CreateChild("PlayerCanvas").Transform,
            cashStartTransfrom = player.CreateChild("CashStart").Transform,
            backPackAnim = backpackClips,
        });

        var area = rig.World.CreateObject("CashArea");
        area.Tag = PlayerManager.CashAreaTag;
        area.Transform.Position = new Vector3(5f, 0f, 0f);
        // Covers x 4 to 6, while the player's sphere of radius 0.5 at the origin reaches only to
        // 0.5, so a test begins outside the trigger.
        area.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        cashArea = area.AddComponent<FakeCashArea>();
        rig.Run(1);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_manager_stays_the_instance()
    {
        rig.World.CreateObject("Other").AddComponent(new PlayerManager { playerMovement = rig.Movement, playerDive = rig.Dive });

        Assert.Same(manager, PlayerManager.instance);
    }

    /// <summary>
    /// The board ends at x 14. At full power a step covers 5 × 0.02 = 0.1, so six held frames from
    /// 13.5 pass the edge. The rig creates the dive disabled, so finding it enabled shows that the
    /// take-off switched it on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walking_off_the_diving_board_starts_the_dive_also_while_the_manager_is_disabled(bool managerEnabled)
    {
        manager.Enabled = managerEnabled;
        rig.Player.Position = new Vector3(13.5f, 0f, 0f);

        // The first frame lets the movement find the board under the player before the drag
        // carries it off.
        rig.Run(1).Drag(new Vector2(200f, 0f)).Hold(6);

        Assert.True(rig.Dive.isActive);
        Assert.True(rig.Dive.Enabled);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_links_the_dive_to_the_movement()
    {
        rig.World.Destroy(manager);
        // The frame lets the destruction take effect before the subscribers are read.
        rig.Run(1);

        Assert.False(rig.Movement.DiveAction.HasSubscribers);
    }

    [Fact]
    public void The_player_cheers_only_while_the_cash_area_it_stands_in_takes_its_cash()
    {
        rig.Player.Position = new Vector3(5f, 0f, 0f);
        rig.Run(2);

        // No frame runs between raising a signal and reading the animator, so the manager has to
        // set the flag inside the signal's own call.
        cashArea.CashDropEvent_start.Raise();
        Assert.True(rig.Animator.GetBool(PlayerMovement.CheerParameter));
        cashArea.CashDropEvent_end.Raise();
        Assert.False(rig.Animator.GetBool(PlayerMovement.CheerParameter));

        // Back at the origin the player has left the trigger. The manager must have dropped both
        // subscriptions by then, or the start signal below would make it cheer far from the cash.
        rig.Player.Position = Vector3.Zero;
        rig.Run(2);
        cashArea.CashDropEvent_start.Raise();

        Assert.False(rig.Animator.GetBool(PlayerMovement.CheerParameter));
        Assert.False(cashArea.CashDropEvent_start.HasSubscribers);
        Assert.False(cashArea.CashDropEvent_end.HasSubscribers);
    }

    [Fact]
    public void A_trigger_with_another_tag_is_ignored()
    {
        // Only the tag changes; collider, position and signals stay as in the cheering test, so
        // the missing subscription comes from the tag alone.
        cashArea.SceneObject.Tag = "store";
        rig.Player.Position = new Vector3(5f, 0f, 0f);

        rig.Run(2);

        Assert.False(cashArea.CashDropEvent_start.HasSubscribers);
    }

    [Fact]
    public void A_second_bounce_restarts_the_clip_from_its_start()
    {
        manager.BackPackBounce();
        // Ten frames bring the clip to about 0.2 s of its 0.5 s, so it is still playing when the
        // second bounce arrives and the exact zero below can only come from a restart.
        rig.Run(10);
        Assert.True(backpackClips.Time > 0.1f);

        manager.BackPackBounce();

        Assert.True(backpackClips.IsPlayingClip(PlayerManager.BackPackBounceClip));
        Assert.Equal(0f, backpackClips.Time);
    }

    [Fact]
    public void The_overhead_canvas_moves_to_a_new_parent_at_its_origin_and_back()
    {
        var ship = rig.World.CreateObject("Ship");
        ship.Transform.Position = new Vector3(20f, 1f, 0f);

        manager.PlayerCanvasPlacement(ship.Transform);
        Assert.Same(ship.Transform, manager.playerCanvasTransform.Parent);
        Assert.Equal(new Vector3(20f, 1f, 0f), manager.playerCanvasTransform.Position);
        // Moving the ship after the change of parent shows that the canvas is carried along and
        // was not just placed there once.
        ship.Transform.Position = new Vector3(25f, 1f, 0f);
        Assert.Equal(new Vector3(25f, 1f, 0f), manager.playerCanvasTransform.Position);

        manager.PlayerCanvasPlacement(manager.canvasParent);
        Assert.Same(manager.canvasParent, manager.playerCanvasTransform.Parent);
        Assert.Equal(Vector3.Zero, manager.playerCanvasTransform.LocalPosition);
    }

    /// <summary>
    /// Offers the two signals through the interface without any cash logic, so a test decides when
    /// the cash starts and stops dropping.
    /// </summary>
    private sealed class FakeCashArea : Component, ICashDropEvents
    {
        public Signal CashDropEvent_start { get; } = new();

        public Signal CashDropEvent_end { get; } = new();
    }
}
