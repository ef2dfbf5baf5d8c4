using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Content.Animals;

/// <summary>A small world-space canvas over an object that always faces the camera and never takes the pointer.</summary>
public static class WorldBadgeCanvas
{
    /// <summary>A badge the scenery in front of it hides, as it hides its owner.</summary>
    public static SceneObject Create(SceneObject owner, string name, float height, Vector2 size, float unitsPerWorldUnit) =>
        Create(owner, name, height, size, unitsPerWorldUnit, overScene: false);

    /// <summary>Feedback the player must see ("+20" over a sale): drawn over the scenery, under the HUD.</summary>
    public static SceneObject CreatePopUp(SceneObject owner, string name, float height, Vector2 size, float unitsPerWorldUnit) =>
        Create(owner, name, height, size, unitsPerWorldUnit, overScene: true);

    private static SceneObject Create(SceneObject owner, string name, float height, Vector2 size, float unitsPerWorldUnit, bool overScene)
    {
        var canvasObject = owner.CreateChild(name, new Vector3(0f, height, 0f));
        canvasObject.Transform.LocalScale = new Vector3(1f / unitsPerWorldUnit);
        var canvas = canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, FaceCamera = true, ReceivesPointer = false, DrawnOverScene = overScene });
        canvas.Rect.SizeDelta = size;
        return canvasObject;
    }

    /// <summary>Bold text over the whole of its own new child of <paramref name="owner"/>, as badges and signs write; it never takes the pointer.</summary>
    public static UIText Label(SceneObject owner, string name, string text, float fontSize, Color color)
    {
        var label = owner.CreateChild(name).AddComponent(new UIText { Text = text, FontSize = fontSize, Bold = true, Color = color, RaycastTarget = false });
        label.Rect.Stretch();
        return label;
    }
}
