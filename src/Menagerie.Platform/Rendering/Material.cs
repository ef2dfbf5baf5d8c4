using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// How a surface is drawn: a shader name the renderer knows, a colour, textures with offsets and scales by
/// property name, and named vector properties the shader reads.
/// </summary>
public sealed class Material
{
    public const string MainTexture = "_MainTex";
    public const string StandardShader = "Standard";

    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Vector2> textureOffsets = [];
    private readonly Dictionary<string, Vector2> textureScales = [];

    public Material(string name, string shader = StandardShader)
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy with its own properties, so changing it leaves <paramref name="source"/> alone.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Color = source.Color;
        Unlit = source.Unlit;
        Emission = source.Emission;
        Transparent = source.Transparent;
        vectors = new(source.vectors);
        textures = new(source.textures);
        textureOffsets = new(source.textureOffsets);
        textureScales = new(source.textureScales);
    }

    public string Name { get; set; }

    /// <summary>Which of the renderer's shaders draws this material ("Standard", or a special one such as a glow).</summary>
    public string Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn at full colour, ignoring light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off on its own; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Blended by its alpha and drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>The main texture, "_MainTex".</summary>
    public Texture? Texture
    {
        get => GetTexture(MainTexture);
        set => SetTexture(MainTexture, value);
    }

    public Vector2 TextureOffset
    {
        get => GetTextureOffset(MainTexture);
        set => SetTextureOffset(MainTexture, value);
    }

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    /// <summary>The named vector, zero when it was never set.</summary>
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) => textureOffsets[name] = offset;

    /// <summary>The named texture's offset, zero when it was never set.</summary>
    public Vector2 GetTextureOffset(string name) => textureOffsets.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale) => textureScales[name] = scale;

    /// <summary>The named texture's tiling, one when it was never set.</summary>
    public Vector2 GetTextureScale(string name) => textureScales.GetValueOrDefault(name, Vector2.One);

    public override string ToString() => Name;
}
