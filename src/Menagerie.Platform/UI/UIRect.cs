using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>
/// The rectangle of a UI element, laid out in its parent element's rectangle: the anchors pick a point or a
/// stretch of the parent, the anchored position offsets the pivot from there, and the size delta adds to the
/// stretch. The layout writes the object's local position; moving the transform directly moves the anchored
/// position with it. The size and the canvas are kept until the layout or the hierarchy changes.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Half = new(0.5f);
    private UISystem? ui;
    private Vector2 keptSize;
    private long sizeStamp = -1;
    private Canvas? keptCanvas;
    private long canvasStamp = -1;

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2? lastWritten;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits at the anchored position, 0..1 across it.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot sits from the anchors; a local position someone else wrote since the last layout counts as the new one.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptMovedPosition();
            return anchoredPosition;
        }

        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond what the anchors stretch over: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The parent element's rectangle; none at a canvas root.</summary>
    public UIRect? ParentRect => Transform.Parent?.SceneObject.GetComponent<UIRect>();

    /// <summary>Width and height in this element's own units.</summary>
    public Vector2 Size
    {
        get
        {
            var stamp = UI.LayoutStamp;
            if (stamp != sizeStamp)
            {
                keptSize = ParentRect is { } parent ? ((anchorMax - anchorMin) * parent.Size) + sizeDelta : sizeDelta;
                sizeStamp = stamp;
            }

            return keptSize;
        }
    }

    /// <summary>The rectangle around the pivot, in the element's own space.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Canvas? Canvas
    {
        get
        {
            var stamp = UI.StructureStamp;
            if (stamp != canvasStamp)
            {
                keptCanvas = GetComponentInParent<Canvas>();
                canvasStamp = stamp;
            }

            return keptCanvas;
        }
    }

    /// <summary>The screen corners, kept until the element, its canvas's camera or the screen changes.</summary>
    internal KeptScreenCorners ScreenCorners { get; } = new();

    private UISystem UI => ui ??= World.UI();

    /// <summary>Makes both anchors one point and sets the size there, the usual fixed-size element.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        Change(ref anchorMin, anchor);
        Change(ref anchorMax, anchor);
        Change(ref sizeDelta, size);
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Makes the element fill its parent, less <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        Change(ref anchorMin, Vector2.Zero);
        Change(ref anchorMax, Vector2.One);
        Change(ref anchoredPosition, Vector2.Zero);
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>
    /// Brings the transform in line with the layout: a local position moved by someone else since the last layout
    /// becomes the new anchored position; then the position follows the anchors in the parent's current rectangle.
    /// </summary>
    public void SyncLayout()
    {
        AdoptMovedPosition();
        WriteLocalPosition();
    }

    protected internal override void OnEnable() => UI.OnStructureChanged();

    protected internal override void OnDisable() => UI.OnStructureChanged();

    private void AdoptMovedPosition()
    {
        var local = Transform.LocalPosition;
        var moved = new Vector2(local.X, local.Y);
        if (lastWritten is { } written && written != moved && ParentRect is not null)
        {
            anchoredPosition = moved - AnchorReference();
            lastWritten = moved;
        }
    }

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect!;
        var parentRect = parent.LocalRect;
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRect.Min + (parentRect.Size * anchorPoint);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        AdoptMovedPosition();
        if (field == value)
        {
            return;
        }

        field = value;
        UI.InvalidateLayout(Canvas);
        WriteLocalPosition();
    }

    private void WriteLocalPosition()
    {
        if (ParentRect is null)
        {
            return;
        }

        var position = AnchorReference() + anchoredPosition;
        Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
        lastWritten = position;
    }
}
