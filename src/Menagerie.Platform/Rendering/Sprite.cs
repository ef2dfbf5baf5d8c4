namespace Menagerie.Platform.Rendering;

/// <summary>A picture for images and sprite renderers: a region of a texture, or a named built-in shape when it has none.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture = null, Rect? region = null)
    {
        Name = name;
        Texture = texture;
        Region = region ?? (texture is null ? new Rect(0f, 0f, 1f, 1f) : new Rect(0f, 0f, texture.Width, texture.Height));
    }

    public string Name { get; }

    /// <summary>The picture's pixels; null for a plain shape that the renderer draws by <see cref="Name"/>.</summary>
    public Texture? Texture { get; }

    /// <summary>The region of <see cref="Texture"/> in pixels, rows counted from the top like the texture's.</summary>
    public Rect Region { get; }

    /// <summary>
    /// The corners and edges an image keeps at their size when it stretches the sprite, so a small picture of a
    /// rounded panel serves panels of every size; none stretches the whole picture.
    /// </summary>
    public SpriteBorder Border { get; init; }

    /// <summary>How many of the picture's pixels make one canvas unit, which sizes the border on a canvas.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary><see cref="Region"/> as fractions of the texture, rows counted from the top; the unit square without a texture.</summary>
    public Rect NormalizedRegion => Texture is null
        ? new Rect(0f, 0f, 1f, 1f)
        : new Rect(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public override string ToString() => Name;
}
