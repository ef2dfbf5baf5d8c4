/*
 * Checks the handover of input from the bot to a person. HandBackInput wraps the person's
 * ScriptedInput and the bot, and is set as the world's input source, so stepping the game pulls
 * frames through it. One test lets the bot play, touches a device and checks that control stays
 * with the person; the other never touches anything and checks that the bot gets work done.
 */
using System.Numerics;
using Menagerie.Autopilot;
using Menagerie.Platform.Input;
using Menagerie.Platform.Storage;
using Menagerie.UI;

namespace Menagerie.Tests.Autopilot;

/// <summary>The bot plays until the person touches a device; from that frame on only the person's devices count.</summary>
public sealed class HandBackInputTests
{
    private static readonly Vector2 Window = new(1000f, 800f);

    /// <summary>
    /// Each label selects a case in Touch. "stick" has no case of its own and falls to the default,
    /// so a misspelt label would silently test the stick again.
    /// </summary>
    public static TheoryData<string> Touches => ["key", "click", "pad button", "stick"];

    [Theory]
    [MemberData(nameof(Touches))]
    public void Any_touch_hands_the_game_to_the_person_for_good(string touch)
    {
        using var save = new MemoryKeyValueStore();
        var play = new HeadlessPlay(save, seed: 3);
        using var check = play.World.Checked(play);
        var person = new ScriptedInput(Window).ConnectPad();
        var source = new HandBackInput(person, play.Bot);
        play.World.Input().Source = source;

        // The bot taps through the start screen and steps off to work; its frames carry the window's size.
        play.World.RunUntil(() => play.Bot.Sight.Player?.playerMovement.playerSpeed > 0f, HeadlessPlay.FrameSeconds, 20f);
        Assert.False(source.IsHandedBack);
        Assert.False(StartPanelShown(play));
        Assert.Equal(Window, play.World.Input().ScreenSize);

        Touch(person, touch);
        play.Step();
        Assert.True(source.IsHandedBack);
        // A click may itself hold the pointer in this frame, so it is exempt; after the other
        // touches a held pointer could only be left over from the bot.
        Assert.False(play.World.Input().PointerHeld && touch != "click");

        // Long after the touch the pointer stays where the person left it: the bot never steers again.
        play.World.RunFor(5f, HeadlessPlay.FrameSeconds);
        Assert.True(source.IsHandedBack);
        Assert.False(play.World.Input().PointerHeld);
        Assert.Equal(0f, play.Bot.Sight.Player!.playerMovement.playerSpeed);
    }

    [Fact]
    public void The_bots_frames_pass_through_while_the_person_does_nothing()
    {
        using var save = new MemoryKeyValueStore();
        var play = new HeadlessPlay(save, seed: 3);
        using var check = play.World.Checked(play);
        var source = new HandBackInput(new ScriptedInput(Window), play.Bot);
        play.World.Input().Source = source;

        play.World.RunFor(30f, HeadlessPlay.FrameSeconds);

        Assert.False(source.IsHandedBack);
        Assert.True(save.GetBool("cashArea1"));
        // The bot may already have emptied its backpack into the store, so an animal in either
        // place counts as a catch.
        Assert.True(save.GetInt("capacity") > 0 || save.GetInt("storeCount_1") > 0, "the bot caught nothing in half a minute");
    }

    /// <summary>
    /// A missing panel fails the pattern just as an inactive one does, so both count as not shown.
    /// </summary>
    private static bool StartPanelShown(HeadlessPlay play) => play.World.FindComponent<StartPanel>() is { IsActive: true };

    private static void Touch(ScriptedInput person, string touch)
    {
        switch (touch)
        {
            case "key":
                person.PressKey(Key.Q);
                break;
            case "click":
                person.Press(Window / 2f).Release();
                break;
            case "pad button":
                person.PressButtons(1, GamepadButton.West);
                break;
            default:
                person.Stick(new Vector2(0.9f, 0f), 1);
                break;
        }
    }
}
