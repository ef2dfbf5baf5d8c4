namespace Menagerie.Platform.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: how long one pass lasts at speed 1, whether it repeats, and
/// the state that follows when a state that does not repeat reaches its end (none: it holds its last pose).
/// </summary>
public sealed record AnimatorState(string Name, float Length = 1f, bool Loop = true, string? Next = null);
