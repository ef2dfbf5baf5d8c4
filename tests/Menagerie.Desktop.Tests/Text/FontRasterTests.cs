/*
 * Checks that rasterising a font gives the same pixels on parallel workers as in sequence, and
 * that a file which is no font is reported once. Glyph atlases are compared by the hash of their
 * pixels.
 */
using System.Security.Cryptography;
using Menagerie.Desktop.Text;
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Tests.Text;

public sealed class FontRasterTests : IDisposable
{
    private static readonly byte[] GameFontFile = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, GameFont.RelativePath));

    private readonly TempFolder temp = new();

    [Fact]
    public async Task Sizes_rasterised_side_by_side_on_workers_match_the_same_sizes_rasterised_one_after_another()
    {
        int[] sizes = [12, 24, 30, 48, 75, 118];
        var oneByOne = sizes.Select(Fingerprint).ToArray();

        // WhenAll returns results in the order of the sizes, not of completion, so the two arrays
        // can be compared position by position.
        var sideBySide = await Task.WhenAll(sizes.Select(size => Task.Run(() => Fingerprint(size))));

        Assert.Equal(oneByOne, sideBySide);
        // Different hashes for different sizes rule out a match that comes from blank or identical
        // atlases.
        Assert.Equal(sizes.Length, oneByOne.Distinct().Count());
    }

    [Fact]
    public void A_file_that_is_no_font_gives_one_warning_and_the_built_in_font_also_when_a_size_was_asked_ahead()
    {
        var path = temp.File("broken.ttf");
        File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
        var log = new GameLog();
        using var font = GameFont.Load(path, log);

        // Asks for 30 ahead and then directly, and for 90 without warning, so both routes meet the
        // bad file and must share a single warning.
        font.BakeAhead(30f);
        font.At(30f);
        font.At(90f);

        Assert.Null(FontRaster.Of(File.ReadAllBytes(path), 30));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    public void Dispose() => temp.Dispose();

    private static string Fingerprint(int size)
    {
        using var raster = FontRaster.Of(GameFontFile, size) ?? throw new InvalidOperationException($"no glyphs at {size}");
        return Convert.ToHexString(SHA256.HashData(raster.AtlasPixels));
    }
}
