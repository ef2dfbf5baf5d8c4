using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Events;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>
/// The UI of the world: its live canvases, the layout that places every element, the "is the pointer over the
/// UI" test and button presses. Screen points are pixels from the bottom-left corner, y up. The layout runs only
/// after something it depends on changed: an element's rectangle, a layout group, the set of live elements, a
/// parent, or the screen's size.
/// </summary>
public sealed class UISystem : IWorldSystem
{
    /// <summary>Right after input is sampled, so buttons click before any Update reads the pointer.</summary>
    public const int SystemOrder = -900;

    private readonly World world;
    private UIButton? pressedButton;
    private UIButton? hoveredButton;
    private int structureVersion;
    private int layoutVersion;
    private bool layoutChanged = true;
    private long laidOutStructure = -1;
    private readonly HashSet<Canvas> changedCanvases = [];

    public UISystem(World world)
    {
        this.world = world;
        Canvases = new CanvasOrder(this);
    }

    public int Order => SystemOrder;

    /// <summary>The live canvases, lowest sort order first (drawn first, hit last).</summary>
    public CanvasOrder Canvases { get; }

    /// <summary>Raised by every button's click before its own operations run; the game hangs its click sound here.</summary>
    public Signal<UIButton> ButtonClicked { get; } = new();

    public Vector2 ScreenSize => world.Input().ScreenSize;

    /// <summary>Grows whenever an element, canvas or layout group comes or goes, or any object changes parent.</summary>
    internal long StructureStamp => structureVersion + world.Counters.Reparentings;

    /// <summary>Grows with every change a layout depends on, so an element can keep its size until then.</summary>
    internal long LayoutStamp => layoutVersion + StructureStamp;

    private bool IsLaidOut => !layoutChanged && changedCanvases.Count == 0 && laidOutStructure == StructureStamp;

    public bool IsPointerOverUI() => IsPointerOverUI(world.Input().PointerScreenPoint);

    /// <summary>Whether a pointer-receiving element of an active canvas covers the screen point (borders included).</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost element under the screen point: overlays before the rest, higher canvases first, later siblings over earlier ones.</summary>
    public UIGraphic? Raycast(Vector2 screenPoint)
    {
        if (!IsLaidOut)
        {
            Layout();
        }

        return HitOn(screenPoint, overlays: true) ?? HitOn(screenPoint, overlays: false);
    }

    /// <summary>Sizes and places the canvases for the screen and camera, then lays out their elements if anything changed.</summary>
    public void Layout()
    {
        foreach (var canvas in Canvases)
        {
            CanvasPlacement.Place(canvas, ScreenSize);
        }

        if (IsLaidOut)
        {
            return;
        }

        // An element that moved inside one canvas leaves the others as they were.
        var onlySome = !layoutChanged && laidOutStructure == StructureStamp;
        foreach (var canvas in Canvases)
        {
            if (!onlySome || changedCanvases.Contains(canvas))
            {
                LayOut(canvas.Transform);
            }
        }

        world.Counters.LayoutPasses++;
        layoutChanged = false;
        changedCanvases.Clear();
        laidOutStructure = StructureStamp;
    }

    void IWorldSystem.OnFrameStart()
    {
        var input = world.Input();
        HandlePointer(input.PointerScreenPoint, input.PointerPressed, input.PointerHeld, input.PointerReleased);
    }

    void IWorldSystem.OnLateUpdate(float deltaSeconds) => Layout();

    /// <summary>A rectangle or layout setting changed: the next layout runs, over every canvas.</summary>
    internal void InvalidateLayout()
    {
        layoutChanged = true;
        layoutVersion++;
    }

    /// <summary>An element of <paramref name="canvas"/> changed: the next layout runs over that canvas (every one, for an element outside any).</summary>
    internal void InvalidateLayout(Canvas? canvas)
    {
        if (canvas is null)
        {
            InvalidateLayout();
            return;
        }

        changedCanvases.Add(canvas);
        layoutVersion++;
    }

    /// <summary>An element, canvas or layout group came or went: kept lists and the layout are stale.</summary>
    internal void OnStructureChanged() => structureVersion++;

    private UIGraphic? HitOn(Vector2 screenPoint, bool overlays)
    {
        for (var c = Canvases.Count - 1; c >= 0; c--)
        {
            var canvas = Canvases[c];
            if (!canvas.ReceivesPointer || canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay != overlays)
            {
                continue;
            }

            var graphics = canvas.Graphics;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                if (IsHit(graphics[i], screenPoint))
                {
                    return graphics[i];
                }
            }
        }

        return null;
    }

    private void HandlePointer(Vector2 screenPoint, bool pressed, bool held, bool released)
    {
        var over = ButtonUnder(screenPoint);
        SetHovered(over);
        if (pressed)
        {
            pressedButton = over;
        }

        if (pressedButton is not { IsLive: true } button)
        {
            pressedButton = null;
            return;
        }

        button.IsPressed = held && over == button;
        if (released)
        {
            pressedButton = null;
            if (over == button)
            {
                button.Click();
            }
        }
    }

    private UIButton? ButtonUnder(Vector2 screenPoint)
    {
        var button = Raycast(screenPoint)?.GetComponentInParent<UIButton>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }

    private void SetHovered(UIButton? button)
    {
        if (hoveredButton is not null)
        {
            hoveredButton.IsHovered = false;
        }

        hoveredButton = button;
        if (button is not null)
        {
            button.IsHovered = true;
        }
    }

    private static bool IsHit(UIGraphic graphic, Vector2 screenPoint) =>
        graphic.RaycastTarget && graphic.IsActiveAndEnabled
        && graphic.Rect.GetScreenCorners() is { } corners
        && ConvexPolygon.Contains(corners, screenPoint);

    private static void LayOut(Transform node)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.GetComponent<UIRect>()?.SyncLayout();
        if (obj.GetComponent<VerticalLayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            LayOut(node.GetChild(i));
        }
    }
}
