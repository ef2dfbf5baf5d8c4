using Raylib_cs;

namespace Menagerie.Desktop.Text;

/// <summary>
/// The half of a font bake that needs no graphics context: one size's glyphs rasterised and packed into an atlas
/// picture. A worker can make it while the window's thread draws; the window's thread then uploads it.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>The room around each glyph in the atlas, as Raylib's own loader leaves it.</summary>
    private const int GlyphPadding = 4;

    private readonly int size;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The atlas's pixels, two bytes each (grey and alpha), until it is uploaded.</summary>
    internal ReadOnlySpan<byte> AtlasPixels => new(atlas.Data, atlas.Width * atlas.Height * 2);

    /// <summary>The glyphs of <paramref name="file"/> at <paramref name="size"/> pixels; none when the file holds no whole font.</summary>
    public static FontRaster? Of(byte[] file, int size)
    {
        if (!FontFileCheck.IsWhole(file))
        {
            return null;
        }

        var codepoints = GlyphSet.Codepoints;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
        }
    }

    /// <summary>Uploads the atlas; the font takes the glyphs over (Raylib frees them when it is unloaded).</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        Dispose();
        return font;
    }

    public void Dispose()
    {
        if (atlas.Data != null)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }

        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, count);
            glyphs = null;
        }

        if (recs != null)
        {
            Raylib.MemFree(recs);
            recs = null;
        }
    }
}
