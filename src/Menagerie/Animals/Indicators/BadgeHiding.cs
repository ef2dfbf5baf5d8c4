using Menagerie.Platform.Animation;

namespace Menagerie.Animals.Indicators;

/// <summary>How a badge hides: through its hide clip once it has been shown, at once otherwise.</summary>
internal static class BadgeHiding
{
    public const string HideClip = "AnimalLevel_hide";

    public static void Hide(Component badge, bool wasShown, ClipPlayer? animation)
    {
        if (wasShown && animation is not null)
        {
            animation.Play(HideClip);
            return;
        }

        badge.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A badge shown again must not be hidden by a hide clip still pending from before (one started while it was
    /// shrinking or already hidden would otherwise run on as soon as the badge is active).
    /// </summary>
    public static void CancelHide(Component badge, ClipPlayer? animation, Vector3 shownScale)
    {
        if (animation?.IsPlayingClip(HideClip) == true)
        {
            animation.Stop();
            badge.Transform.LocalScale = shownScale;
        }
    }
}
