using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Text;

/// <summary>
/// The UI font, baked at a pixel size that follows the UI scale so text stays crisp: it is rebaked when
/// the scale moves far from the baked size, and mipmapped so smaller texts stay smooth. Falls back to
/// Raylib's built-in font, with one warning, when the font file is missing.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string RelativePath = "assets/fonts/DejaVuSans-Bold.ttf";

    private const float BakeSizeAtUnitScale = 48f;
    private const float RebakeRatio = 1.3f;

    private readonly string path;
    private readonly GameLog log;
    private bool isFallback;

    private GameFont(string path, GameLog log)
    {
        this.path = path;
        this.log = log;
    }

    public Font Font { get; private set; }

    public int BakedSize { get; private set; }

    public static GameFont Load(string path, GameLog log, float uiScale)
    {
        var font = new GameFont(path, log);
        if (!File.Exists(path))
        {
            log.Warning($"Font '{path}' is missing; using the built-in font.");
            font.UseFallback();
            return font;
        }

        font.Bake(SizeFor(uiScale));
        return font;
    }

    public static int SizeFor(float uiScale) => Math.Clamp((int)MathF.Round(BakeSizeAtUnitScale * uiScale), 16, 192);

    /// <summary>Rebakes the glyphs when the UI scale has moved far enough that the current bake would blur.</summary>
    public void Follow(float uiScale)
    {
        var wanted = SizeFor(uiScale);
        if (!isFallback && (wanted > BakedSize * RebakeRatio || wanted * RebakeRatio < BakedSize))
        {
            Unload();
            Bake(wanted);
        }
    }

    public void Dispose() => Unload();

    private void Bake(int size)
    {
        var codepoints = GlyphSet.Codepoints;
        Font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (Font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Warning($"Font '{path}' could not be read; using the built-in font.");
            UseFallback();
            return;
        }

        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = Font with { Texture = texture };
        BakedSize = size;
    }

    private void UseFallback()
    {
        isFallback = true;
        Font = Raylib.GetFontDefault();
        BakedSize = Font.BaseSize;
    }

    private void Unload()
    {
        if (!isFallback)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
