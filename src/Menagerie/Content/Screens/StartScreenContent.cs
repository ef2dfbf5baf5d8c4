using Menagerie.Platform.Animation;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The start screen over the island: the game's title, a pulsing "Tap to start" and the controls in a line.
/// The whole screen is its button, so a press anywhere (or Space or Enter) starts the game.
/// </summary>
public static class StartScreenContent
{
    public const string Title = "Menagerie";
    public const string Prompt = "Tap to start";
    public const string PulseClip = "StartPrompt_pulse";

    /// <summary>The room the start screen needs: the title across, the title over the prompt down.</summary>
    public static readonly Vector2 LeastRoom = new(1000f, 700f);

    public static StartPanel Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, "StartPanel");
        var content = UiKit.Fill(root, "Content");
        var panel = root.AddComponent(new StartPanel { content = content, holdsPlayer = true });

        var button = UiKit.Fill(content, "StartButton");
        UiKit.Image(button, null, Color.Clear, blocksPointer: true);
        button.AddComponent<UIButton>().OnClick.Subscribe(panel.TapToStart);
        button.AddComponent(new KeyShortcut { keys = [Key.Space, Key.Enter] }).Pressed.Subscribe(panel.TapToStart);

        UiKit.Image(UiKit.Fill(button, "Veil"), Veil.Value, Color.White);
        BuildTitle(button);
        BuildPrompt(button);
        UiKit.Text(button, "Controls", "Drag anywhere to steer  •  WASD or arrow keys", 32f, Color.White, UIAlignment.MiddleCenter, UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 52f), new Vector2(960f, 48f), ScreenPalette.TextShadow);
        return panel;
    }

    private static readonly Lazy<Sprite> Veil = new(() =>
    {
        // Darker at the top behind the title and at the bottom behind the prompt, clear over the island.
        var picture = new Picture(4, 256).Add(Shapes.RoundedBox(new Vector2(0.5f, 32f), new Vector2(1f, 64f), 0f), p =>
        {
            var y = p.Y / 64f;
            var top = MathF.Pow(Math.Clamp(1f - (y / 0.42f), 0f, 1f), 1.6f);
            var bottom = MathF.Pow(Math.Clamp((y - 0.62f) / 0.38f, 0f, 1f), 1.6f);
            return ScreenPalette.Dim.WithAlpha(MathF.Max(top * 0.75f, bottom * 0.8f));
        });
        return new Sprite("start veil", picture.Paint("start veil"));
    });

    private static void BuildTitle(SceneObject parent)
    {
        var title = UiKit.Box(parent, "Title", UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -100f), new Vector2(980f, 280f));
        UiKit.Text(title, "Name", Title, 150f, Color.White, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, Vector2.Zero, new Vector2(980f, 180f), ScreenPalette.TextShadow);
        UiKit.Text(title, "Tagline", "Catch  •  Sell  •  Grow", 50f, ScreenPalette.Gold, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -190f), new Vector2(980f, 70f), ScreenPalette.TextShadow);
    }

    private static void BuildPrompt(SceneObject parent)
    {
        var size = new Vector2(560f, 124f);
        var prompt = UiKit.Card(parent, "Prompt", UiKit.BottomCenter, UiKit.Middle, new Vector2(0f, 210f), size, size.Y / 2f, ScreenPalette.ButtonGreen, blocksPointer: false);
        UiKit.Picture(prompt, "Tap", HudIcons.Tap, Color.White, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(84f, 84f));
        UiKit.Text(prompt, "Label", Prompt, 60f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(36f, 0f), new Vector2(420f, 100f), ScreenPalette.TextShadow);
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1.08f), new Keyframe(1.2f, 1f));
        prompt.AddComponent(new ClipPlayer { PlayOnEnable = PulseClip }).AddClip(new AnimationClip(PulseClip, ClipWrapMode.Loop).Scale(string.Empty, pulse).AsDecorative());
    }
}
