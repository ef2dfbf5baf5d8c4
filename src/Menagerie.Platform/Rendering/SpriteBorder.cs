namespace Menagerie.Platform.Rendering;

/// <summary>Pixels at each edge of a sprite's region that keep their size while an image stretches the rest.</summary>
public readonly record struct SpriteBorder(float Left, float Right, float Top, float Bottom)
{
    public bool IsNone => this == default;
}
