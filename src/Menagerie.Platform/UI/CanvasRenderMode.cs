namespace Menagerie.Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of its own camera, at its plane distance, filling that camera's view.</summary>
    ScreenSpaceCamera,

    /// <summary>A flat panel in the world, placed by its transform (and turned to the camera if asked).</summary>
    WorldSpace,
}
