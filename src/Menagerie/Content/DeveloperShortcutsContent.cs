using Menagerie.Content.Shop;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.SceneFlow;

namespace Menagerie.Content;

/// <summary>
/// The developer shortcuts and their small overlay (add cash, wipe the save) in the level's bottom-right corner,
/// built only when the game runs in developer mode.
/// </summary>
public static class DeveloperShortcutsContent
{
    private static readonly Color ButtonColor = new(0.1f, 0.1f, 0.14f, 0.7f);
    private static readonly Color WipeColor = new(0.55f, 0.12f, 0.1f, 0.8f);

    public static void Build(World world, PlayerManager player)
    {
        if (!DeveloperMode.IsOn(world))
        {
            return;
        }

        var overlay = world.CreateObject("DeveloperShortcuts");
        overlay.AddComponent(new Canvas { SortOrder = 900 });
        var shortcuts = overlay.AddComponent(new DummyCode { playerManager = player, animalList = ShopPrices.Of(world) });
        Button(overlay, "AddCash", "+1000 cash", ButtonColor, 0).OnClick.Subscribe(shortcuts.Button_AddCash);
        Button(overlay, "Reset", "Wipe save", WipeColor, 1).OnClick.Subscribe(shortcuts.Button_Reset);
    }

    private static UIButton Button(SceneObject overlay, string name, string label, Color color, int row)
    {
        var image = overlay.CreateChild(name).AddComponent(new UIImage { Color = color });
        image.Rect.Place(new Vector2(1f, 0f), new Vector2(-110f, 40f + (row * 64f)), new Vector2(200f, 54f));
        var text = image.SceneObject.CreateChild("Label").AddComponent(new UIText { Text = label, FontSize = 26f, Bold = true, Color = Color.White, RaycastTarget = false });
        text.Rect.Stretch();
        return image.SceneObject.AddComponent<UIButton>();
    }
}
