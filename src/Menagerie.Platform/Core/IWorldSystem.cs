namespace Menagerie.Platform.Core;

/// <summary>
/// A service that takes part in the world's frame (input, physics, animation, particles…).
/// Systems run in ascending <see cref="Order"/>; each phase hook is empty unless the system needs it.
/// </summary>
public interface IWorldSystem
{
    /// <summary>Lower runs earlier in every phase (input samples before physics steps).</summary>
    int Order { get; }

    /// <summary>Start of the frame, before any physics step.</summary>
    void OnFrameStart() { }

    /// <summary>After the components' FixedUpdate of one physics step.</summary>
    void OnFixedStep(float stepSeconds) { }

    /// <summary>After the components' Update.</summary>
    void OnUpdate(float deltaSeconds) { }

    /// <summary>After the components' LateUpdate, before the frame is drawn.</summary>
    void OnLateUpdate(float deltaSeconds) { }
}
