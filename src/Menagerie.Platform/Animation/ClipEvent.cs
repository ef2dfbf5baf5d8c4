using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>An operation a clip calls once when its playback passes <see cref="Time"/>; it receives the clip player's object.</summary>
public sealed record ClipEvent(float Time, Action<SceneObject> Call);
