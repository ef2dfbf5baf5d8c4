/*
 * Holds the keyboard and gamepad tables to the enums they join. Each engine value except Key.None
 * needs a Raylib source, and no Raylib value may appear twice. Several keyboard keys may share one
 * engine key, but pad buttons pair one to one.
 */
using Menagerie.Desktop.Input;
using Menagerie.Platform.Input;
using Raylib_cs;

namespace Menagerie.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_a_raylib_key_and_no_raylib_key_is_mapped_twice()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Engine).ToHashSet();

        Assert.All(Enum.GetValues<Key>().Where(k => k != Key.None), k => Assert.Contains(k, mapped));
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.RightShift, Key.Shift)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    public void Ranges_and_modifiers_line_up(KeyboardKey raylib, Key engine) =>
        Assert.Contains((raylib, engine), KeyMap.Pairs);

    [Fact]
    public void Every_engine_pad_button_has_one_raylib_button_and_the_bottom_face_button_confirms()
    {
        // Comparing sorted lists rather than sets also fails when an engine button is listed
        // twice, which the key test above lets pass.
        Assert.Equal(Enum.GetValues<Platform.Input.GamepadButton>().Order(), PadMap.Pairs.Select(p => p.Engine).Order());
        Assert.Equal(PadMap.Pairs.Count, PadMap.Pairs.Select(p => p.Raylib).Distinct().Count());
        Assert.Contains((Raylib_cs.GamepadButton.RightFaceDown, Platform.Input.GamepadButton.South), PadMap.Pairs);
    }
}
