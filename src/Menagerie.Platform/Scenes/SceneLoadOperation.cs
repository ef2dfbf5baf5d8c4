namespace Menagerie.Platform.Scenes;

/// <summary>A scene loading in the background: it builds, waits at 0.9 until activation is allowed, then replaces the active scene.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 before the build, 0.9 once built and waiting for activation, 1 when the scene runs.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the built scene waits; set it to true to let it replace the active scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal Scene? Staged { get; set; }

    internal List<SceneObject> Built { get; } = [];
}
