using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.UI;

/// <summary>Stacks the active child elements top to bottom inside its rectangle, keeping each child's own size.</summary>
public sealed class VerticalLayoutGroup : Component
{
    private readonly List<UIRect> children = [];
    private float spacing;
    private UIPadding padding;
    private UIAlignment childAlignment = UIAlignment.UpperLeft;

    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public UIPadding Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    /// <summary>Where the stack sits: across for each child, up and down for the stack as a whole.</summary>
    public UIAlignment ChildAlignment
    {
        get => childAlignment;
        set => Change(ref childAlignment, value);
    }

    /// <summary>Places the children; the UI system calls it in every layout.</summary>
    public void Arrange()
    {
        var rect = GetComponent<UIRect>();
        if (rect is null)
        {
            return;
        }

        CollectChildren();
        var size = rect.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var stack = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            stack += child.SizeDelta.Y;
        }

        var shares = ChildAlignment.Shares();
        var top = Padding.Top + ((inner.Y - stack) * shares.Y);
        foreach (var child in children)
        {
            var childSize = child.SizeDelta;
            var left = Padding.Left + ((inner.X - childSize.X) * shares.X);
            child.Place(
                new Vector2(0f, 1f),
                new Vector2(left + (child.Pivot.X * childSize.X), -(top + ((1f - child.Pivot.Y) * childSize.Y))),
                childSize);
            top += childSize.Y + Spacing;
        }
    }

    protected internal override void OnEnable() => World.UI().OnStructureChanged();

    protected internal override void OnDisable() => World.UI().OnStructureChanged();

    /// <summary>The active children's rectangles, into a list kept between layouts: a layout can run every frame.</summary>
    private void CollectChildren()
    {
        children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].SceneObject.ActiveSelf && all[i].SceneObject.GetComponent<UIRect>() is { } child)
            {
                children.Add(child);
            }
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SceneObject?.World.UI().InvalidateLayout();
        }
    }
}
