using Menagerie.Content.Screens;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Content.Tutorial;

/// <summary>
/// The hint line: a white pill under the level ring with the running step's request in large lettering. It lives
/// in the HUD, so it shows only during play and a menu's dim covers it.
/// </summary>
public static class TutorialHintContent
{
    public static readonly Vector2 Size = new(860f, 86f);

    /// <summary>Where the line's top sits below the top of the HUD, under the level ring.</summary>
    public const float Top = -252f;

    public static TutorialHint Build(GamePlayPanel hud)
    {
        var root = UiKit.Box(hud.content!, "TutorialHint", UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, Top), Size);
        var content = UiKit.Card(root, "Content", UiKit.Middle, UiKit.Middle, Vector2.Zero, Size, Size.Y / 2f, ScreenPalette.Card, blocksPointer: false);
        var text = UiKit.Text(content, "Text", string.Empty, 44f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, Vector2.Zero, Size - new Vector2(60f, 10f));
        content.SetActive(false);
        var pop = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.14f, 1.08f), new Keyframe(0.26f, 1f));
        var anim = content.AddComponent<ClipPlayer>().AddClip(new AnimationClip(TutorialHint.ShowClip).Scale(string.Empty, pop));
        return root.AddComponent(new TutorialHint { hintText = text, content = content, hintAnim = anim });
    }
}
