/*
 * Builds the flat list of key pairs once, when the type is first used, for RaylibInputSource to
 * poll on every sample. Several Raylib keys may share one engine key, such as Enter and keypad
 * Enter; the sampler collects held keys in a set, so holding either or both reads as the one key.
 */
using Menagerie.Platform.Input;
using Raylib_cs;

namespace Menagerie.Desktop.Input;

/// <summary>Which Raylib key reads as which engine key; left and right modifier keys read as one.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Pairs { get; } = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        // The three ranges add an offset to a first member, so they hold only while both enums
        // number these keys in the same unbroken order: i = 2 pairs KeyboardKey.C with Key.C.
        var letters = Enumerable.Range(0, 26).Select(i => (KeyboardKey.A + i, Key.A + i));
        var digits = Enumerable.Range(0, 10).Select(i => (KeyboardKey.Zero + i, Key.Digit0 + i));
        var functions = Enumerable.Range(0, 12).Select(i => (KeyboardKey.F1 + i, Key.F1 + i));
        (KeyboardKey, Key)[] others =
        [
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
            (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
            (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        ];
        return [.. letters, .. digits, .. functions, .. others];
    }
}
