using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>A shape that takes part in contacts; a trigger reports overlaps without blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The tag of the collider's object, as contact handlers compare it.</summary>
    public string Tag => SceneObject.Tag;
}
