namespace Menagerie.Desktop.Text;

/// <summary>
/// The characters the game draws. A TTF font bakes only the codepoints it is given, so anything outside
/// this list would draw as "?".
/// </summary>
public static class GlyphSet
{
    private const string Symbols = "€£¥•…–—×÷→←↑↓✓✔★♥°±²³¼½¾";

    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var printableAscii = Enumerable.Range(0x20, 0x7F - 0x20);
        var latin1 = Enumerable.Range(0xA0, 0x100 - 0xA0);
        var symbols = Symbols.EnumerateRunes().Select(r => r.Value);
        return printableAscii.Concat(latin1).Concat(symbols).Distinct().Order().ToArray();
    }
}
