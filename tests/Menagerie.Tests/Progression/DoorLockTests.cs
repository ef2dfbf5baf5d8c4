/*
 * Tests DoorLock through its three states: hidden below showLevel 2, locked from there, and open
 * from lockLevel 4. The constructor assembles a gate by hand with a trigger in front, three
 * animation clips and two sounds. A test sets the player level before the first step, because the
 * door takes its opening state from it, and later changes go through IncreaseLevel. Results are
 * read from active flags, the clips noted in played and the voices of the silent speaker.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Progression;
using Menagerie.Tests.Core;
using Menagerie.Tests.Core.Audio;

namespace Menagerie.Tests.Progression;

public sealed class DoorLockTests : IDisposable
{
    private const float Frame = 0.02f;
    private static readonly Vector3 Away = new(0f, 0f, -20f);

    private readonly PlayerValuesWorld game = new();
    private readonly DoorLock door;
    private readonly SceneObject player;
    private readonly SilentAudioBackend speaker;
    private readonly AudioClip rattle = new("rattle", new float[80], 8000);
    private readonly AudioClip creak = new("creak", new float[80], 8000);
    /// <summary>
    /// Filled by events at time 0 of the open and opened clips, so it shows which of them started
    /// and how often.
    /// </summary>
    private readonly List<string> played = [];

    public DoorLockTests()
    {
        game.StartLevel();
        speaker = Speaker.Listen(game.World);
        var root = game.World.CreateObject("Gate");
        var locked = root.CreateChild("LockedDoor");
        var relay = locked.CreateChild("Front", new Vector3(0f, 0f, -1f));
        // The trigger is centred at z = -1 and is 2 deep, so it reaches from -2 to 0. Walking to z
        // = -1 enters it, and Away at -20 is far outside.
        relay.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 2f) });
        door = root.AddComponent(new DoorLock
        {
            cashAreaObject = root.CreateChild("CashArea"),
            levelLockObject = locked,
            lockImageObject = root.CreateChild("LockIcon"),
            levelUI = LevelBadgeContent.Build(root, 3f),
            levelLockCollider = relay.AddComponent<ColliderManager>(),
            doorAnimation = root.CreateChild("Leaf").AddComponent<ClipPlayer>()
                .AddClip(new AnimationClip(DoorLock.LockedClip, length: 0.4f))
                .AddClip(new AnimationClip(DoorLock.OpenClip, length: 0.8f).Event(0f, _ => played.Add(DoorLock.OpenClip)))
                .AddClip(new AnimationClip(DoorLock.OpenedClip, length: 0f).Event(0f, _ => played.Add(DoorLock.OpenedClip))),
            lockedSound = rattle,
            openSound = creak,
            showLevel = 2,
            lockLevel = 4,
        });
        player = game.World.CreateObject("Player");
        // The door reacts to this tag; another test changes it to show that other visitors are
        // ignored.
        player.Tag = "Player";
        player.Transform.Position = Away;
        player.AddComponent(new SphereCollider { Radius = 0.5f });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4, true, false, true)]
    [InlineData(7, true, false, true)]
    public void The_arrangement_is_hidden_then_locked_then_open_by_player_level(int level, bool shown, bool locked, bool open)
    {
        game.PlayerLevel.PlayerLevelValue = level;
        game.World.Step(Frame);

        Assert.Equal(shown, door.SceneObject.ActiveSelf);
        // Below showLevel the whole root is off, so the flags of its children are not compared and
        // that row's last two values go unused.
        if (shown)
        {
            Assert.Equal((locked, locked, open), (door.levelLockObject.ActiveSelf, door.lockImageObject.ActiveSelf, door.cashAreaObject.ActiveSelf));
        }

        Assert.False(door.levelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Touching_the_locked_door_rattles_it_and_shows_the_level_it_needs_until_the_player_steps_away()
    {
        game.PlayerLevel.PlayerLevelValue = 3;
        game.World.Step(Frame);

        Walk(Vector3.Zero with { Z = -1f });

        Assert.True(door.levelUI.SceneObject.ActiveSelf);
        // The badge names the level the door needs, 4, and not the player's own 3.
        Assert.Equal("4", door.levelUI.levelText!.Text);
        Assert.True(door.doorAnimation!.IsPlayingClip(DoorLock.LockedClip));
        Assert.Equal(rattle, Assert.Single(speaker.Voices).Clip);

        Walk(Away);
        // The badge first plays its hide clip and is switched off afterwards, so it is checked
        // again 30 frames (0.6 seconds) later.
        Assert.True(door.levelUI.uiAnimation!.IsPlayingClip("AnimalLevel_hide"));
        game.World.Run(30, Frame);
        Assert.False(door.levelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Something_else_at_the_door_neither_rattles_it_nor_shows_the_badge()
    {
        game.PlayerLevel.PlayerLevelValue = 3;
        game.World.Step(Frame);
        player.Tag = "animal";

        Walk(Vector3.Zero with { Z = -1f });

        Assert.False(door.levelUI.SceneObject.ActiveSelf);
        Assert.False(door.doorAnimation!.IsPlaying);
        Assert.Empty(speaker.Voices);
    }

    [Fact]
    public void Level_ups_show_the_hidden_arrangement_and_open_the_door_at_once_while_the_player_stands_there()
    {
        game.PlayerLevel.PlayerLevelValue = 1;
        game.World.Step(Frame);

        // From 1 to 3 the gate appears locked. The check follows without a step, so a hidden door
        // must hear the level-up and act within the call.
        game.PlayerLevel.IncreaseLevel(2);
        Assert.True(door.SceneObject.ActiveSelf);
        Walk(Vector3.Zero with { Z = -1f });

        game.PlayerLevel.IncreaseLevel(1);

        Assert.True(door.cashAreaObject.ActiveSelf);
        Assert.False(door.levelLockObject.ActiveSelf);
        Assert.False(door.lockImageObject.ActiveSelf);
        Assert.True(door.doorAnimation!.IsPlayingClip(DoorLock.OpenClip));
    }

    [Fact]
    public void A_door_that_unlocks_in_view_swings_open_once_with_its_sound_and_later_level_ups_leave_it_open()
    {
        game.PlayerLevel.PlayerLevelValue = 3;
        game.World.Step(Frame);

        game.PlayerLevel.IncreaseLevel(1);
        // One second outlasts the open clip of 0.8, so the next level-up meets a door that has
        // finished opening and must not replay it.
        game.World.RunFor(1f, Frame);
        game.PlayerLevel.IncreaseLevel(1);
        game.World.Step(Frame);

        Assert.Equal([DoorLock.OpenClip], played);
        Assert.Equal([creak], speaker.Voices.Select(v => v.Clip));
    }

    [Theory]
    [InlineData(4)] // open when the level begins
    [InlineData(1)] // hidden, then shown already open
    public void A_door_the_player_never_saw_locked_stands_open_at_once_and_silently(int startLevel)
    {
        game.PlayerLevel.PlayerLevelValue = startLevel;
        game.World.Step(Frame);

        // Both cases end at level 5: from 4 by one level, from 1 by four at once, jumping over the
        // locked state.
        game.PlayerLevel.IncreaseLevel(5 - startLevel);
        game.World.Step(Frame);

        Assert.Equal([DoorLock.OpenedClip], played);
        Assert.Empty(speaker.Voices);
    }

    [Fact]
    public void A_destroyed_lock_stops_listening_to_the_level()
    {
        game.World.Step(Frame);
        // Shows that there is a subscription to lose. The check after the destruction also relies
        // on the door being the sole listener in this world.
        Assert.True(game.PlayerLevel.LevelUpEvent.HasSubscribers);

        game.World.Destroy(door.SceneObject);
        game.World.Step(Frame);

        Assert.False(game.PlayerLevel.LevelUpEvent.HasSubscribers);
        // A level-up after the destruction must run without reaching the dead door.
        game.PlayerLevel.IncreaseLevel(3);
    }

    /// <summary>
    /// Moves the player in one jump and runs two frames, so that entering or leaving the trigger is
    /// noticed before the checks.
    /// </summary>
    private void Walk(Vector3 to)
    {
        player.Transform.Position = to;
        game.World.Run(2, Frame);
    }
}
