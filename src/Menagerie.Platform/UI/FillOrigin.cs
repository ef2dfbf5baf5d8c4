namespace Menagerie.Platform.UI;

/// <summary>Where a fill starts: <see cref="Left"/>/<see cref="Right"/> for horizontal, <see cref="Bottom"/>/<see cref="Top"/> for vertical, any of the four for radial.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
