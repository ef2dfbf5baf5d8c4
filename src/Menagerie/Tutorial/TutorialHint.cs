using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Tutorial;

/// <summary>
/// The line at the top of the screen that tells the player what the running tutorial step asks for, with how far
/// the step has come when it counts something ("(2/4)").
/// </summary>
public sealed class TutorialHint : Component
{
    public const string ShowClip = "TutorialHint_show";

    public UIText? hintText;

    /// <summary>Shown while there is a hint.</summary>
    public SceneObject? content;

    /// <summary>Plays <see cref="ShowClip"/> as a new hint comes in.</summary>
    public ClipPlayer? hintAnim;

    private string request = string.Empty;
    private TutorialBase? counting;
    private (int Done, int Of)? shownProgress;

    public string Text => content is { ActiveSelf: true } ? hintText?.Text ?? string.Empty : string.Empty;

    /// <summary>Shows <paramref name="text"/>, followed by the progress of <paramref name="step"/> when it counts; an empty text hides the line.</summary>
    public void Show(string text, TutorialBase? step = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            Hide();
            return;
        }

        request = text;
        counting = step;
        Write(step?.Progress);
        content?.SetActive(true);
        hintAnim?.Rewind(ShowClip);
        hintAnim?.Play(ShowClip);
    }

    public void Hide()
    {
        counting = null;
        content?.SetActive(false);
    }

    protected override void Update()
    {
        if (counting?.Progress is { } progress && progress != shownProgress)
        {
            Write(progress);
        }
    }

    private void Write((int Done, int Of)? progress)
    {
        shownProgress = progress;
        if (hintText is not null)
        {
            hintText.Text = progress is { } p ? $"{request} ({p.Done}/{p.Of})" : request;
        }
    }
}
