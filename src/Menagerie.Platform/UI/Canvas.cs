using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>
/// The root of a piece of UI. Its object's <see cref="UIRect"/> is the canvas area; screen canvases size it to the
/// screen in canvas units (pixels divided by <see cref="ScaleFactor"/>), world canvases keep the size content gives.
/// </summary>
public sealed class Canvas : Component
{
    private readonly List<UIGraphic> graphics = [];
    private long graphicsStructure = -1;
    private int sortOrder;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws later, on top, and is hit first; among equal ones the canvas that went live later.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (value != sortOrder)
            {
                sortOrder = value;
                SceneObject?.World.UI().Canvases.Reorder(this);
            }
        }
    }

    /// <summary>The camera of a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas; the main camera when none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera canvas sits.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 scales with the screen's width, 1 with its height, between blends.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Turns a world canvas to face the main camera every frame.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>
    /// A world canvas no scenery may hide, such as feedback the player must see: it draws after the other world
    /// canvases without the depth test, and overlays still cover it.
    /// </summary>
    public bool DrawnOverScene { get; set; }

    /// <summary>Whether the pointer can hit this canvas's elements (decorations above the world usually cannot).</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Screen pixels per canvas unit, times the player's UI scale (<see cref="Preferences.UiScale"/>); 1 for a world canvas.</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.WorldSpace
        ? 1f
        : CanvasScale.Factor(World.UI().ScreenSize, ReferenceResolution, MatchWidthOrHeight) * World.Preferences().UiScale;

    public UIRect Rect => GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    /// <summary>The camera that puts this canvas on the screen; none for an overlay.</summary>
    public Camera? ViewCamera => RenderMode switch
    {
        CanvasRenderMode.ScreenSpaceCamera => WorldCamera ?? World.Rendering().MainCamera,
        CanvasRenderMode.WorldSpace => World.Rendering().MainCamera,
        _ => null,
    };

    /// <summary>Whether the canvas lies over the screen: an overlay, or a camera canvas without a camera.</summary>
    public bool IsOverlay => RenderMode == CanvasRenderMode.ScreenSpaceOverlay
        || (RenderMode == CanvasRenderMode.ScreenSpaceCamera && ViewCamera is null);

    /// <summary>
    /// The images and texts of the active objects under the canvas, in drawing order (later ones on top); kept
    /// until an element comes or goes or an object changes parent.
    /// </summary>
    public ListView<UIGraphic> Graphics
    {
        get
        {
            var structure = World.UI().StructureStamp;
            if (structure != graphicsStructure)
            {
                SceneObject.GetComponentsInChildren(graphics);
                graphicsStructure = structure;
            }

            return new ListView<UIGraphic>(graphics);
        }
    }

    /// <summary>When the canvas went live, which orders canvases of equal sort order.</summary>
    internal long JoinedOrder { get; set; }

    protected internal override void OnEnable() => World.UI().Canvases.Add(this);

    protected internal override void OnDisable() => World.UI().Canvases.Remove(this);
}
