using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>What a camera draws into its <see cref="RenderTarget"/>, shown in a UI rectangle (a live 3D preview on a menu).</summary>
public sealed class UIRawImage : UIGraphic
{
    /// <summary>The picture to show; none draws nothing.</summary>
    public RenderTarget? Texture { get; set; }
}
