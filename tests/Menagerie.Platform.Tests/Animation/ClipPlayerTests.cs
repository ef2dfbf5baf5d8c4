/*
 * Checks how a ClipPlayer poses objects, starts, stops, pauses and replaces clips, and how it
 * works with objects that are shown and hidden. Tests add clips built from curves to the player on
 * badge, step the world in quarter-second frames and compare transforms and player state. The
 * first frame after Play poses time 0, so the second stands at 0.25 and the third at 0.5. Hider is
 * the receiver for clips that end by deactivating their own object.
 */
using System.Numerics;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Animation;

public sealed class ClipPlayerTests : WorldTest
{
    private const float Frame = 0.25f;

    private readonly SceneObject badge;
    private readonly ClipPlayer player;

    public ClipPlayerTests()
    {
        badge = world.CreateObject("badge");
        player = badge.AddComponent<ClipPlayer>();
    }

    /// <summary>
    /// With motion allowed, three frames reach 0.5 s, where the curve from 1 to 2 gives 1.5. With
    /// reduced motion the scale stays at 1 and nothing is left playing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.5f)]
    [InlineData(true, false, 1f)]
    public void A_decorative_clip_plays_unless_the_player_asked_for_less_motion(bool reducedMotion, bool plays, float scale)
    {
        world.Preferences().ReducedMotion = reducedMotion;
        player.AddClip(new AnimationClip("pulse", ClipWrapMode.Loop).Scale("", AnimationCurve.Linear(0f, 1f, 1f, 2f)).AsDecorative());

        // Play returns true in both cases, so a caller can't tell from the result that a
        // decorative clip was skipped.
        Assert.True(player.Play("pulse"));
        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(plays, player.IsPlaying);
        Assert.Equal(scale, badge.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_clip_whose_events_carry_the_game_on_cannot_be_decorative()
    {
        // The rule holds in both call orders: a clip with an event refuses to become decorative,
        // and a decorative clip refuses the event. Otherwise reduced motion would skip an event
        // the game waits for.
        Assert.Throws<InvalidOperationException>(() => new AnimationClip("hide").Event(0.5f, "DeactiveObject").AsDecorative());
        Assert.Throws<InvalidOperationException>(() => new AnimationClip("hide").AsDecorative().Event(0.5f, "DeactiveObject"));
    }

    [Fact]
    public void A_hide_clip_shrinks_its_object_to_nothing_and_its_end_event_deactivates_it()
    {
        var hider = badge.AddComponent<Hider>();
        player.AddClip(new AnimationClip("AnimalLevel_hide").Scale("", AnimationCurve.Linear(0f, 1f, 0.5f, 0f)).Event(0.5f, "DeactiveObject"));
        player.Play("AnimalLevel_hide");

        world.Step(Frame);
        world.Step(Frame);
        Assert.True(badge.ActiveSelf);
        // At 0.25 s the curve is halfway from 1 to 0. The single curve drives all three axes.
        Assert.Equal(new Vector3(0.5f), badge.Transform.LocalScale);

        world.Step(Frame);
        Assert.False(badge.ActiveSelf);
        // The pose at 0.5 s is applied even though the event of the same frame deactivates the
        // object.
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        Assert.Equal(1, hider.Calls);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_hidden_object_shown_again_can_play_its_hide_clip_again()
    {
        var hider = badge.AddComponent<Hider>();
        player.AddClip(new AnimationClip("AnimalLevel_hide").Event(0.25f, "DeactiveObject"));
        player.Play("AnimalLevel_hide");
        // The event comes in the second frame, and the third passes over an inactive object.
        world.Run(3, Frame);

        badge.SetActive(true);
        player.Play("AnimalLevel_hide");
        world.Run(3, Frame);

        Assert.Equal(2, hider.Calls);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_clip_played_on_enable_starts_over_each_time_its_object_is_shown()
    {
        var hider = badge.AddComponent<Hider>();
        player.AddClip(new AnimationClip("pop").Scale("", AnimationCurve.Linear(0f, 0f, 0.5f, 1f)).Event(0.5f, "DeactiveObject"));
        // The component is already enabled when this is set, so the object is hidden and shown
        // again below to start the clip.
        player.PlayOnEnable = "pop";
        badge.SetActive(false);

        badge.SetActive(true);
        world.Step(Frame);
        // The first frame shows the curve's start value, 0, and not the scale the object had
        // before.
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        world.Run(2, Frame);
        Assert.False(badge.ActiveSelf);

        badge.SetActive(true);
        world.Run(2, Frame);
        Assert.True(badge.ActiveSelf);
        // Two frames after being shown again the clip stands at 0.25 s, so the scale is 0.5 and
        // the event at 0.5 s has not come a second time.
        Assert.Equal(new Vector3(0.5f), badge.Transform.LocalScale);
        Assert.Equal(1, hider.Calls);
    }

    [Fact]
    public void Tracks_pose_the_objects_at_their_paths_with_the_values_of_their_curves()
    {
        var head = badge.CreateChild("Body").CreateChild("Head");
        var glow = badge.CreateChild("Glow");
        badge.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        // A null curve leaves its axis alone, an empty path means the player's own object, and the
        // track whose path leads nowhere must not disturb the others.
        player.AddClip(new AnimationClip("show")
            .Position("Body/Head", null, AnimationCurve.Linear(0f, 0f, 1f, 4f), null)
            .Rotation("", null, AnimationCurve.Linear(0f, 0f, 1f, 90f), null)
            .Scale("", AnimationCurve.Linear(0f, 1f, 1f, 0f), null, null)
            .Active("Glow", (0f, false), (0.5f, true))
            .Position("Missing/Child", AnimationCurve.Constant(0f, 1f, 9f), null, null));
        // Set after the clip was added, so the test also shows that the X and Z values are not
        // taken over from the time of AddClip.
        head.Transform.LocalPosition = new Vector3(7f, 0f, 8f);
        player.Play("show");

        world.Run(2, Frame);

        // At 0.25 s the head's Y is 0.25 * 4 = 1, the rotation is 0.25 * 90 = 22.5 degrees and the
        // X scale is 1 - 0.25 = 0.75.
        Assert.Equal(new Vector3(7f, 1f, 8f), head.Transform.LocalPosition);
        Assert.Equal(22.5f, badge.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(0.75f, 3f, 4f), badge.Transform.LocalScale);
        Assert.False(glow.ActiveSelf);

        world.Step(Frame);
        // The key at 0.5 s takes effect in the frame that lands exactly on it.
        Assert.True(glow.ActiveSelf);
        Assert.Equal(2f, head.Transform.LocalPosition.Y, 5);
    }

    [Fact]
    public void The_clip_length_is_its_last_key_or_event_unless_given()
    {
        var clip = new AnimationClip("pop").Scale("", AnimationCurve.Linear(0f, 0f, 0.4f, 1f)).Event(0.3f, _ => { });

        Assert.Equal(0.4f, clip.Length);
        // Event changes the clip itself, and the length follows: the new event at 0.9 lies past
        // the last key at 0.4.
        Assert.Equal(0.9f, clip.Event(0.9f, _ => { }).Length);
        // A given length stands even though the last key comes much earlier.
        Assert.Equal(2f, new AnimationClip("long", length: 2f).Scale("", AnimationCurve.Linear(0f, 0f, 0.4f, 1f)).Length);
    }

    [Fact]
    public void Stop_keeps_the_pose_and_nothing_moves_afterwards()
    {
        player.AddClip(new AnimationClip("grow").Scale("", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        player.Play("grow");
        world.Run(2, Frame);

        player.Stop();
        world.Run(4, Frame);

        Assert.False(player.IsPlaying);
        // Two frames reach 0.25 s, and the four frames after Stop add nothing to it.
        Assert.Equal(new Vector3(0.25f), badge.Transform.LocalScale);
    }

    [Fact]
    public void A_disabled_player_pauses_and_carries_on_where_it_was()
    {
        player.AddClip(new AnimationClip("grow").Scale("", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        player.Play("grow");
        world.Run(2, Frame);

        player.Enabled = false;
        world.Run(2, Frame);
        Assert.Equal(0.25f, player.Time);

        player.Enabled = true;
        world.Step(Frame);
        // The first frame after enabling advances from 0.25 to 0.5 s at once; neither the paused
        // time nor a second start frame is counted.
        Assert.Equal(new Vector3(0.5f), badge.Transform.LocalScale);
    }

    [Fact]
    public void Playing_a_clip_the_player_does_not_have_is_refused_with_a_warning()
    {
        player.AddClip(new AnimationClip("open", length: 1f));
        player.Play("open");

        Assert.False(player.Play("close"));
        // The refused call leaves the running clip in place.
        Assert.Equal("open", player.CurrentClipName);
        Assert.True(world.Log.Contains(LogLevel.Warning, "'badge' has no clip named 'close' to play."));
    }

    [Fact]
    public void Playing_another_clip_replaces_the_one_playing()
    {
        player.AddClip(new AnimationClip("open", length: 1f)).AddClip(new AnimationClip("close", length: 1f));
        player.Play("open");
        world.Run(2, Frame);

        player.Play("close");

        Assert.True(player.IsPlayingClip("close"));
        Assert.False(player.IsPlayingClip("open"));
        // The time is back at 0 as soon as Play returns, before another frame runs.
        Assert.Equal(0f, player.Time);
    }

    private sealed class Hider : Component
    {
        public int Calls { get; private set; }

        public void DeactiveObject()
        {
            Calls++;
            // Deactivates the object that carries the player, so the clip's own event ends its
            // playback. The count stays readable because the component lives on.
            SceneObject.SetActive(false);
        }
    }
}
