using System.Collections;
using Menagerie.Core;
using Menagerie.Core.GameEvents;

namespace Menagerie.Tutorial;

/// <summary>
/// Plays the tutorial's steps one after the other, in the order of their objects under this one. It starts after
/// the first frame, once every step has done its own start, and not before the player has left the start screen;
/// finished steps pass at once, so a restarted game goes on with the first unfinished step.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The steps found at scene start, in scene order.</summary>
    public readonly List<TutorialBase> tutorials = [];

    public static TutorialManager? Instance => WorldSingleton.Current<TutorialManager>();

    /// <summary>Plays step <paramref name="tutorialIndex"/> and, when it is done, the next one.</summary>
    internal void StartTutorial(int tutorialIndex)
    {
        if (tutorialIndex < tutorials.Count)
        {
            tutorials[tutorialIndex].Play(() => StartTutorial(tutorialIndex + 1));
        }
    }

    protected override void Awake() => WorldSingleton.Set(World, this);

    protected override void Start() => StartRoutine(BeginAfterFirstFrame());

    private IEnumerator BeginAfterFirstFrame()
    {
        yield return WaitForEndOfFrame.Instance;

        // A hint or a camera move behind the start screen would be lost on the player.
        while (GameStartEvent.EventObject is { isActive: false })
        {
            yield return null;
        }

        tutorials.Clear();
        tutorials.AddRange(GetComponentsInChildren<TutorialBase>());
        StartTutorial(0);
    }
}
