using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Text;

/// <summary>
/// The UI font, baked on demand at a ladder of pixel sizes: a text is drawn from the smallest bake at least as
/// large as it shows on screen, so glyphs are only ever shrunk a little and stay crisp. Falls back to Raylib's
/// built-in font, with one warning, when the font file is missing or unreadable.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string RelativePath = "assets/fonts/DejaVuSans-Bold.ttf";

    public const int SmallestBake = 12;
    public const int LargestBake = 192;

    /// <summary>Each bake is this much larger than the one below, so a text is shrunk by at most this ratio.</summary>
    public const float BakeStep = 1.25f;

    private readonly string path;
    private readonly GameLog log;
    private readonly Dictionary<int, Font> bakes = [];
    private readonly Dictionary<int, Task<FontRaster?>> ahead = [];
    private readonly Lazy<byte[]?> file;
    private bool isFallback;

    private GameFont(string path, GameLog log)
    {
        this.path = path;
        this.log = log;
        file = new Lazy<byte[]?>(Read);
    }

    /// <summary>
    /// Opens the font; each size is baked when a text first needs it, so start-up pays only for the sizes the
    /// first screen shows.
    /// </summary>
    public static GameFont Load(string path, GameLog log)
    {
        var font = new GameFont(path, log);
        if (!File.Exists(path))
        {
            log.Warning($"Font '{path}' is missing; using the built-in font.");
            font.isFallback = true;
        }

        return font;
    }

    /// <summary>The sizes fonts are baked at, smallest first.</summary>
    public static IReadOnlyList<int> Ladder => LadderSizes;

    // A list, not the interface, so the per-text search walks it without an enumerator on the heap.
    private static readonly List<int> LadderSizes = BuildLadder();

    /// <summary>The smallest size on the ladder at or above <paramref name="pixels"/>; the largest for anything larger.</summary>
    public static int BakeSizeFor(float pixels)
    {
        foreach (var size in LadderSizes)
        {
            if (size >= pixels)
            {
                return size;
            }
        }

        return LargestBake;
    }

    /// <summary>
    /// Starts rasterising, on a worker, the size a text that covers <paramref name="pixels"/> will ask for, unless it
    /// is baked or on its way: several new sizes then bake side by side, and <see cref="At"/> only uploads them.
    /// </summary>
    public void BakeAhead(float pixels)
    {
        var size = BakeSizeFor(pixels);
        if (!isFallback && !bakes.ContainsKey(size) && !ahead.ContainsKey(size))
        {
            ahead[size] = Task.Run(() => Rasterize(size));
        }
    }

    /// <summary>The font to draw a text that covers <paramref name="pixels"/> of screen height.</summary>
    public Font At(float pixels)
    {
        var size = BakeSizeFor(pixels);
        if (!isFallback && !bakes.ContainsKey(size))
        {
            Bake(size);
        }

        return isFallback ? Raylib.GetFontDefault() : bakes[size];
    }

    public void Dispose()
    {
        foreach (var font in bakes.Values)
        {
            Raylib.UnloadFont(font);
        }

        foreach (var raster in ahead.Values)
        {
            raster.GetAwaiter().GetResult()?.Dispose();
        }

        bakes.Clear();
        ahead.Clear();
    }

    private static List<int> BuildLadder()
    {
        var ladder = new List<int> { SmallestBake };
        while (ladder[^1] < LargestBake)
        {
            ladder.Add(Math.Min((int)MathF.Ceiling(ladder[^1] * BakeStep), LargestBake));
        }

        return ladder;
    }

    private void Bake(int size)
    {
        using var raster = ahead.Remove(size, out var rasterising) ? rasterising.GetAwaiter().GetResult() : Rasterize(size);
        if (raster is null)
        {
            log.Warning($"Font '{path}' could not be read; using the built-in font.");
            isFallback = true;
            return;
        }

        // A text is drawn from a bake at most one step larger than it shows, so only the smallest bake is ever
        // shrunk far (texts smaller than it) and needs mipmaps to stay smooth; a large bake's would cost tens of
        // milliseconds on a software renderer and never be sampled.
        var font = raster.Upload();
        var texture = font.Texture;
        if (size == SmallestBake)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        bakes[size] = font with { Texture = texture };
    }

    private FontRaster? Rasterize(int size) => file.Value is { } bytes ? FontRaster.Of(bytes, size) : null;

    private byte[]? Read()
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
