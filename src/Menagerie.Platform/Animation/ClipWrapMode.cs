namespace Menagerie.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Holds the end pose and stops playing.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Holds the end pose and counts as playing until stopped.</summary>
    ClampForever,
}
