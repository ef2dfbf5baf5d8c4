using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Tutorial;

/// <summary>
/// The line at the top of the screen that tells the player what the running tutorial step asks for, with how far
/// the step has come when it counts something ("(2/4)"). It follows the step as its request or its count changes.
/// </summary>
public sealed class TutorialHint : Component
{
    public const string ShowClip = "TutorialHint_show";

    public UIText? hintText;

    /// <summary>Shown while there is a hint.</summary>
    public SceneObject? content;

    /// <summary>Plays <see cref="ShowClip"/> as a new hint comes in.</summary>
    public ClipPlayer? hintAnim;

    private TutorialBase? step;
    private string shownRequest = string.Empty;
    private (int Done, int Of)? shownProgress;

    public string Text => content is { ActiveSelf: true } ? hintText?.Text ?? string.Empty : string.Empty;

    /// <summary>Shows what <paramref name="running"/> asks for, followed by its progress when it counts; an empty request hides the line.</summary>
    public void Show(TutorialBase running)
    {
        step = running;
        Refresh(pop: true);
    }

    public void Hide()
    {
        step = null;
        content?.SetActive(false);
    }

    protected override void Update()
    {
        if (step is not null && (step.CurrentHint != shownRequest || step.Progress != shownProgress))
        {
            Refresh(pop: step.CurrentHint != shownRequest);
        }
    }

    private void Refresh(bool pop)
    {
        var request = step!.CurrentHint;
        var progress = step.Progress;
        shownRequest = request;
        shownProgress = progress;
        if (string.IsNullOrEmpty(request))
        {
            content?.SetActive(false);
            return;
        }

        if (hintText is not null)
        {
            hintText.Text = progress is { } p ? $"{request} ({p.Done}/{p.Of})" : request;
        }

        content?.SetActive(true);
        if (pop)
        {
            hintAnim?.Rewind(ShowClip);
            hintAnim?.Play(ShowClip);
        }
    }
}
