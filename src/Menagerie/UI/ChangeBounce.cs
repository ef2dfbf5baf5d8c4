using Menagerie.Platform.Animation;

namespace Menagerie.UI;

/// <summary>The short swell a HUD element plays when its value changes, from the clip player on its object.</summary>
public static class ChangeBounce
{
    public const string Clip = "HudBounce";

    /// <summary>Plays the bounce from its start, also while one is still playing; nothing without a clip player, or for a player who asked for less motion.</summary>
    public static void Play(SceneObject target)
    {
        if (!target.World.Preferences().ReducedMotion && target.GetComponent<ClipPlayer>() is { } clips)
        {
            clips.Rewind(Clip);
            clips.Play(Clip);
        }
    }
}
