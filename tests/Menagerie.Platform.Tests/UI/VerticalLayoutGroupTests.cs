/*
 * Checks where a vertical layout group puts its children for several alignments. The one test
 * builds a list with three active children and one hidden child, runs Layout, and compares left
 * and top edges on screen. Left and top are used because they do not depend on a child's pivot.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class VerticalLayoutGroupTests : IDisposable
{
    private readonly UIFixture ui = new(new Vector2(1920f, 1080f));

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The active children take 50 + 10 + 30 + 10 + 20 = 120 units. Inside the padding the list
    /// spans x 108..398 and y 805..1035, so a centred stack starts at 920 + 60 = 980 and a low one
    /// at 805 + 120 = 925.
    /// </summary>
    [Theory]
    [InlineData(UIAlignment.UpperLeft, 108f, 1035f)]
    [InlineData(UIAlignment.UpperRight, 248f, 1035f)]
    [InlineData(UIAlignment.MiddleCenter, 178f, 980f)]
    [InlineData(UIAlignment.LowerLeft, 108f, 925f)]
    public void Active_children_stack_from_the_top_with_padding_and_spacing(UIAlignment alignment, float firstLeft, float firstTop)
    {
        // The list covers x 100..400, y 800..1040; padding 8 left, 2 right, 5 top, 5 bottom.
        var canvas = ui.Canvas();
        var list = ui.Element(canvas.SceneObject, "list", Vector2.Zero, new Vector2(250f, 920f), new Vector2(300f, 240f));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = new UIPadding(8f, 2f, 5f, 5f);
        group.ChildAlignment = alignment;
        var a = ui.Element(list.SceneObject, "a", Vector2.Zero, Vector2.Zero, new Vector2(150f, 50f));
        var hidden = ui.Element(list.SceneObject, "hidden", Vector2.Zero, Vector2.Zero, new Vector2(150f, 500f));
        var b = ui.Element(list.SceneObject, "b", Vector2.Zero, Vector2.Zero, new Vector2(150f, 30f));
        // A pivot unlike its siblings' must not shift the child in the stack.
        b.Pivot = new Vector2(0f, 1f);
        var c = ui.Element(list.SceneObject, "c", Vector2.Zero, Vector2.Zero, new Vector2(150f, 20f));
        // Counting this child would add its 500 units and another gap, and push the later ones
        // down.
        hidden.SceneObject.SetActive(false);

        ui.World.UI().Layout();

        var first = a.GetScreenRect()!.Value;
        Assert.Equal(firstLeft, first.X, 3);
        Assert.Equal(firstTop, first.Y + first.Height, 3);
        Assert.Equal(firstTop - 60f, Top(b), 3);
        Assert.Equal(firstTop - 100f, Top(c), 3);
        Assert.Equal(first.X, b.GetScreenRect()!.Value.X, 3);
    }

    private static float Top(UIRect rect)
    {
        Rect screen = rect.GetScreenRect()!.Value;
        return screen.Y + screen.Height;
    }
}
