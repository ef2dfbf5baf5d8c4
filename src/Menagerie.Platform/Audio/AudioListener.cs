using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Audio;

/// <summary>Marks the object that hears the scene (usually the camera); sounds placed in the world are judged from here.</summary>
public sealed class AudioListener : Component
{
}
