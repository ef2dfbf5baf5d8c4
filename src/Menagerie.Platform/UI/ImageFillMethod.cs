namespace Menagerie.Platform.UI;

/// <summary>How an image shows only a share (its fill amount) of itself.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A strip growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A sector sweeping around the centre from the bottom, right, top or left.</summary>
    Radial360,
}
