using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>
/// The UI of the world: its live canvases, the layout that places every element, the "is the pointer over the
/// UI" test and button presses. Screen points are pixels from the bottom-left corner, y up.
/// </summary>
public sealed class UISystem : IWorldSystem
{
    /// <summary>Right after input is sampled, so buttons click before any Update reads the pointer.</summary>
    public const int SystemOrder = -900;

    private readonly World world;
    private UIButton? pressedButton;
    private UIButton? hoveredButton;

    public UISystem(World world) => this.world = world;

    public int Order => SystemOrder;

    public LiveSet<Canvas> Canvases { get; } = new();

    public Vector2 ScreenSize => world.Input().ScreenSize;

    public bool IsPointerOverUI() => IsPointerOverUI(world.Input().PointerScreenPoint);

    /// <summary>Whether a pointer-receiving element of an active canvas covers the screen point (borders included).</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost element under the screen point: higher canvases first, later siblings over earlier ones.</summary>
    public UIGraphic? Raycast(Vector2 screenPoint)
    {
        Layout();
        foreach (var canvas in CanvasesTopFirst())
        {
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

    /// <summary>Sizes and places the canvases for the screen and camera, then lays out every element under them.</summary>
    public void Layout()
    {
        foreach (var canvas in Canvases)
        {
            CanvasPlacement.Place(canvas, ScreenSize);
            LayOut(canvas.Transform);
        }
    }

    void IWorldSystem.OnFrameStart()
    {
        var input = world.Input();
        HandlePointer(input.PointerScreenPoint, input.PointerPressed, input.PointerHeld, input.PointerReleased);
    }

    void IWorldSystem.OnLateUpdate(float deltaSeconds) => Layout();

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

    private IEnumerable<Canvas> CanvasesTopFirst() => Canvases
        .Where(c => c.ReceivesPointer)
        .OrderByDescending(c => c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        .ThenByDescending(c => c.SortOrder);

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

        foreach (var child in node.Children)
        {
            LayOut(child);
        }
    }
}
