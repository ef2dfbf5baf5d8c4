using System.Collections;

namespace Menagerie.Tutorial;

/// <summary>The tutorial's way of waiting for the game: a condition tested once per frame.</summary>
public static class TutorialWait
{
    /// <summary>Tests <paramref name="condition"/> once per frame and ends in the frame after it was found true.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return null;
        }

        yield return null;
    }
}
