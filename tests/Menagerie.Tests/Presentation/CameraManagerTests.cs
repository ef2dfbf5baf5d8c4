/*
 * Checks how the camera rig chases a base target and, for a limited time, focuses laid on top of
 * it. The target list holds the base first and the newest focus last, and the last entry is the
 * one followed. When a focus runs out, entries are taken from the end of the list; once only the
 * base is left, the normal chase rate returns. The constructor makes the player the base, and
 * tests then add focuses, let world time pass and read the list, the rate and the position.
 */
using System.Numerics;
using Menagerie.Content;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class CameraManagerTests : IDisposable
{
    /// <summary>
    /// Together with the normal rate of 5 this makes the share per frame 0.5, so the rig halves its
    /// distance each step.
    /// </summary>
    private const float Frame = 0.1f;
    private const float NormalRate = 5f;

    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly CameraManager rig;
    private readonly Transform player;

    public CameraManagerTests()
    {
        rig = world.CreateObject("rig").AddComponent(new CameraManager { chaseLerpSpeed_normal = NormalRate });
        player = Place("player", new Vector3(0f, 0f, 0f));
        rig.SetFocus_Base(player);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_rig_closes_a_share_of_the_gap_each_frame_and_stays_put_without_a_target()
    {
        var idle = world.CreateObject("idle").AddComponent<CameraManager>();
        idle.Transform.Position = new Vector3(3f, 3f, 3f);
        player.Position = new Vector3(10f, 4f, 0f);

        world.Step(Frame);

        Assert.Equal(new Vector3(5f, 2f, 0f), rig.Transform.Position);
        Assert.Equal(new Vector3(3f, 3f, 3f), idle.Transform.Position);
    }

    [Fact]
    public void With_fixed_height_the_rig_never_changes_its_height()
    {
        rig.isFixY = true;
        rig.Transform.Position = new Vector3(0f, 7f, 0f);
        player.Position = new Vector3(10f, -20f, 10f);

        // Thirty halvings leave almost nothing of the X gap, so the unchanged height cannot be put
        // down to too little time.
        world.Run(30, Frame);

        Assert.Equal(7f, rig.Transform.Position.Y);
        Assert.True(rig.Transform.Position.X > 9.9f);
    }

    /// <summary>
    /// The rate falls to 5 × 0.1 = 0.5, so one frame closes 0.05 of the 100 units and the rig
    /// stands at 5.
    /// </summary>
    [Fact]
    public void One_focus_is_followed_at_the_reduced_rate_and_the_base_returns_at_the_normal_rate()
    {
        var store = Place("store", new Vector3(100f, 0f, 0f));

        rig.SetFocus(store, 2f, 0.1f);
        world.Step(Frame);

        Assert.Same(store, rig.targetCurrent);
        Assert.Equal(NormalRate * 0.1f, rig.chaseLerpSpeed_current);
        Assert.Equal(5f, rig.Transform.Position.X, 3);
        world.RunFor(2f, Frame);
        Assert.Same(player, rig.targetCurrent);
        Assert.Equal(NormalRate, rig.chaseLerpSpeed_current);
        Assert.Equal([player], rig.targetList);
    }

    [Fact]
    public void Overlapping_focuses_unwind_newest_first_and_keep_the_latest_rate_until_the_base_is_back()
    {
        var a = Place("a", new Vector3(10f, 0f, 0f));
        var b = Place("b", new Vector3(20f, 0f, 0f));

        rig.SetFocus(a, 1f, 0.5f);
        world.Step(Frame);
        rig.SetFocus(b, 2f, 0.2f);
        Assert.Same(b, rig.targetCurrent);

        // About 1.05 s have passed since the first focus began, so its second is over while the
        // other still has time left. Yet b goes and a stays: an ending focus removes the newest
        // entry, not its own. The rate remains that of b, the last one set.
        world.RunFor(0.95f, Frame);
        Assert.Same(a, rig.targetCurrent);
        Assert.Equal(NormalRate * 0.2f, rig.chaseLerpSpeed_current);

        world.RunFor(1.1f, Frame);
        Assert.Same(player, rig.targetCurrent);
        Assert.Equal(NormalRate, rig.chaseLerpSpeed_current);
    }

    /// <summary>
    /// With the base the list holds 2, 3, 4 or 5 entries, and the one removal takes 1, 1, 2 or 2 of
    /// them. Three focuses, for example, leave the base and one focus.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void A_removal_takes_about_half_of_the_focus_entries(int focusCount, int entriesLeft)
    {
        rig.SetFocus(Place("first", Vector3.One), 1f, 0.5f);
        for (var i = 1; i < focusCount; i++)
        {
            rig.SetFocus(Place($"focus{i}", Vector3.One), 5f, 0.5f);
        }

        // Only the first focus, lasting 1 s, runs out in this time; the others last 5 s, so
        // exactly one removal is measured.
        world.RunFor(1.05f, Frame);

        Assert.Equal(entriesLeft, rig.targetList.Count);
        Assert.Same(rig.targetList[^1], rig.targetCurrent);
    }

    [Fact]
    public void A_new_base_during_a_focus_takes_over_when_the_focus_ends()
    {
        var store = Place("store", new Vector3(5f, 0f, 0f));
        var ship = Place("ship", new Vector3(-5f, 0f, 0f));
        rig.SetFocus(store, 1f, 0.5f);

        // Replaces the base beneath the running focus, so the store is still followed now and the
        // ship, not the player, comes next.
        rig.SetFocus_Base(ship);
        Assert.Same(store, rig.targetCurrent);
        world.RunFor(1.05f, Frame);

        Assert.Same(ship, rig.targetCurrent);
    }

    [Fact]
    public void The_first_rig_created_stays_the_instance()
    {
        world.CreateObject("second rig").AddComponent<CameraManager>();

        Assert.Same(rig, CameraManager.instance);
    }

    [Fact]
    public void A_reloaded_level_hands_both_instances_to_its_new_rig()
    {
        world.Scenes.Register("level", w => CameraRig.Build(w));
        world.Scenes.Load("level");
        var first = CameraManager.instance;

        // Loading the level again replaces its rig. The static instances have to let go of the old
        // objects, or they would keep the first rig and stay dead.
        world.Scenes.Load("level");

        Assert.NotSame(first, CameraManager.instance);
        Assert.True(CameraManager.instance!.IsLive);
        Assert.True(CameraHelper.instance!.IsLive);
        Assert.Same(CameraManager.instance.cam, CameraHelper.instance.camera);
    }

    private Transform Place(string name, Vector3 position)
    {
        var transform = world.CreateObject(name).Transform;
        transform.Position = position;
        return transform;
    }
}
