using Menagerie.Platform.Scenes;

namespace Menagerie.Showcase;

/// <summary>Counts the frames it has seen in the save.</summary>
public sealed class SavedFrameCounter : Component
{
    public const string SaveKey = "framesCounted";

    protected override void Update() => World.Store.SetInt(SaveKey, World.Store.GetInt(SaveKey) + 1);
}
