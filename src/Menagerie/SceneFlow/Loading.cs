namespace Menagerie.SceneFlow;

/// <summary>The plain route into the game: loads the level of the stored level number at once.</summary>
public sealed class Loading : Component
{
    protected override void Start() => LevelManager.LoadLevel();
}
