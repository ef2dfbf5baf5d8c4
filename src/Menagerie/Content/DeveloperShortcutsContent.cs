using Menagerie.Content.Screens;
using Menagerie.Content.Shop;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.SceneFlow;
using Menagerie.UI.Settings;

namespace Menagerie.Content;

/// <summary>
/// The developer shortcuts and their small overlay in the level's bottom-right corner, built only when the game runs
/// in developer mode: a "Dev" button folds out the buttons that add cash and wipe the save, and folds them away so
/// they cover nothing of the game.
/// </summary>
public static class DeveloperShortcutsContent
{
    private static readonly Color ButtonColor = new(0.12f, 0.16f, 0.3f, 0.85f);
    private static readonly Color WipeColor = new(0.7f, 0.16f, 0.14f, 0.9f);

    public static void Build(World world, PlayerManager player)
    {
        if (!DeveloperMode.IsOn(world))
        {
            return;
        }

        var overlay = world.CreateObject("DeveloperShortcuts");
        overlay.AddComponent(new Canvas { SortOrder = 900 });
        var shortcuts = overlay.AddComponent(new DummyCode { playerManager = player, animalList = ShopPrices.Of(world) });
        var tools = overlay.CreateChild("Tools");
        tools.AddComponent<UIRect>().Stretch();
        Button(tools, "AddCash", "+1000 cash", ButtonColor, 1).OnClick.Subscribe(shortcuts.Button_AddCash);
        Button(tools, "Reset", "Wipe save", WipeColor, 2).OnClick.Subscribe(shortcuts.Button_Reset);
        var toggle = overlay.AddComponent(new SettingBtn { content = tools });
        Button(overlay, "Dev", "Dev", ButtonColor, 0).OnClick.Subscribe(toggle.OnClick);
    }

    /// <summary>A rounded button in the bottom-right corner, <paramref name="row"/> rows up, clear of the screen's edge.</summary>
    private static UIButton Button(SceneObject parent, string name, string label, Color color, int row)
    {
        var corner = new Vector2(1f, 0f);
        var card = UiKit.Card(parent, name, corner, corner, new Vector2(-SettingsDrawerContent.Margin, SettingsDrawerContent.Margin + (row * 68f)), new Vector2(200f, 56f), 28f, color);
        UiKit.Text(card, "Label", label, 26f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, Vector2.Zero, new Vector2(200f, 56f));
        return card.AddComponent<UIButton>();
    }
}
