using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Tutorial;

/// <summary>The line at the top of the screen that tells the player what the running tutorial step asks for.</summary>
public sealed class TutorialHint : Component
{
    public const string ShowClip = "TutorialHint_show";

    public UIText? hintText;

    /// <summary>Shown while there is a hint.</summary>
    public SceneObject? content;

    /// <summary>Plays <see cref="ShowClip"/> as a new hint comes in.</summary>
    public ClipPlayer? hintAnim;

    public string Text => content is { ActiveSelf: true } ? hintText?.Text ?? string.Empty : string.Empty;

    /// <summary>Shows <paramref name="text"/>; an empty text hides the line.</summary>
    public void Show(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Hide();
            return;
        }

        if (hintText is not null)
        {
            hintText.Text = text;
        }

        content?.SetActive(true);
        hintAnim?.Rewind(ShowClip);
        hintAnim?.Play(ShowClip);
    }

    public void Hide() => content?.SetActive(false);
}
