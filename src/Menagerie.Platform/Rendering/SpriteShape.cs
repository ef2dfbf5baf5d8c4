namespace Menagerie.Platform.Rendering;

/// <summary>The outline of a sprite renderer that shows no picture.</summary>
public enum SpriteShape
{
    Disc,
    Quad,
}
