namespace Menagerie.Platform.UI;

/// <summary>Where content sits in its rectangle, for texts and layout groups.</summary>
public enum UIAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
