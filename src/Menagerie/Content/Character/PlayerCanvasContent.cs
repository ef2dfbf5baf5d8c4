/*
 * Builds the overhead canvas from two tiles, each with its label, and hands them, the icon image
 * and the pop-up's clip player to the PlayerCanvas component it returns. The pop-up stays in place
 * and appears and vanishes by its scale, through the clip. The images and labels made here do not
 * take the pointer.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Player;

namespace Menagerie.Content.Character;

/// <summary>
/// The display over the player's head: a red "max" tag while the backpack is full, and a pop-up with the icon of
/// each animal that lands in the backpack, which swells in, stays a moment and shrinks away.
/// </summary>
public static class PlayerCanvasContent
{
    private const float UnitsPerWorldUnit = 100f;
    private static readonly Vector2 CanvasSize = new(200f, 170f);
    private static readonly Color MaxTile = new(0.9f, 0.18f, 0.2f, 0.95f);
    private static readonly Color PopUpTile = new(1f, 1f, 1f, 0.9f);

    public static PlayerCanvas Build(Transform canvasParent)
    {
        // The height is zero because the parent already stands above the head; PlayerCharacter
        // places it at 3.3.
        var canvasObject = WorldBadgeCanvas.CreatePopUp(canvasParent.SceneObject, "PlayerCanvas", 0f, CanvasSize, UnitsPerWorldUnit);
        var max = Tile(canvasObject, "Max", new Vector2(0f, 55f), new Vector2(130f, 56f), MaxTile);
        WorldBadgeCanvas.Label(max, "Label", "max", 44f, Color.White);
        var popUp = Tile(canvasObject, "AnimalPlus", new Vector2(0f, -30f), new Vector2(150f, 90f), PopUpTile);
        var icon = popUp.CreateChild("Icon").AddComponent(new UIImage { RaycastTarget = false });
        icon.Rect.Place(new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(76f, 76f));
        // Place comes after Label has stretched the text over the tile, and confines it to the
        // right side, beside the icon.
        WorldBadgeCanvas.Label(popUp, "Label", "+1", 46f, Palette.Suit).Rect.Place(new Vector2(0.72f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
        // Zero scale keeps the pop-up invisible until its clip first plays; the clip also ends at
        // zero.
        popUp.Transform.LocalScale = Vector3.Zero;
        return canvasObject.AddComponent(new PlayerCanvas
        {
            maxObject = max,
            animalPlusObject = popUp,
            animalPlusAnim = popUp.AddComponent<ClipPlayer>().AddClip(PopUpClip()),
            animalIcon = icon,
            fullSound = GameSounds.BackpackFull,
        });
    }

    private static SceneObject Tile(SceneObject canvas, string name, Vector2 position, Vector2 size, Color color)
    {
        var tile = canvas.CreateChild(name);
        tile.AddComponent(new UIImage { Color = color, RaycastTarget = false }).Rect.Place(new Vector2(0.5f, 0.5f), position, size);
        return tile;
    }

    /// <summary>
    /// Over one second the scale overshoots to 1.2 at 0.12, settles at 1 by 0.22, holds until 0.8
    /// and is back at 0 by 1.
    /// </summary>
    private static AnimationClip PopUpClip() =>
        new AnimationClip(PlayerCanvas.AnimalPlusClip).Scale(
            string.Empty,
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.12f, 1.2f), new Keyframe(0.22f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0f)));
}
