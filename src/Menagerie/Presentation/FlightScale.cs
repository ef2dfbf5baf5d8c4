using Menagerie.Platform.Animation;

namespace Menagerie.Presentation;

/// <summary>
/// A flying object's size along its flight. For a player who asked for less motion the squash and stretch keep
/// only a share of their swing about the straight change from the first size to the last, so a thrown animal
/// still shrinks into the backpack but no longer bulges on the way.
/// </summary>
public static class FlightScale
{
    public const float ReducedShare = 0.25f;

    public static float At(AnimationCurve curve, float progress, bool reducedMotion)
    {
        var full = curve.Evaluate(progress);
        if (!reducedMotion)
        {
            return full;
        }

        var first = curve.Evaluate(0f);
        var straight = first + ((curve.Evaluate(1f) - first) * Math.Clamp(progress, 0f, 1f));
        return straight + ((full - straight) * ReducedShare);
    }
}
