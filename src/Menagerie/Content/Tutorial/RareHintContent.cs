using Menagerie.Content.Screens;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Content.Tutorial;

/// <summary>
/// The rare store's plain hint: a slimmer card under the hint line that says what the golden animals are for. The
/// tutorial brings it up once the camera has shown the lagoon and takes it away with the first drop. It lives in the
/// HUD, so wherever the lagoon is on the screen the card is whole, and a menu's dim covers it.
/// </summary>
public static class RareHintContent
{
    public const string Name = "RareHint";
    public const string Text = "Golden animals stay for good and bring visitors who tip";

    private const float Gap = 14f;
    private static readonly Vector2 Size = new(940f, 64f);

    public static SceneObject Build(GamePlayPanel hud)
    {
        var top = TutorialHintContent.Top - TutorialHintContent.Size.Y - Gap;
        var card = UiKit.Card(hud.content!, Name, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, top), Size, Size.Y / 2f, ScreenPalette.Card, blocksPointer: false);
        UiKit.Text(card, "Text", Text, 30f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, Vector2.Zero, Size - new Vector2(50f, 8f));
        card.SetActive(false);
        return card;
    }
}
