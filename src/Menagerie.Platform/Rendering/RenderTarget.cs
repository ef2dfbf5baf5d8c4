namespace Menagerie.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the screen (its <see cref="Camera.TargetTexture"/>), shown on a
/// canvas by a <see cref="UI.UIRawImage"/>. The renderer keeps the pixels; the engine only names the size.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => Name;
}
