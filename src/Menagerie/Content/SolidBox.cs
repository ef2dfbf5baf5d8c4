namespace Menagerie.Content;

/// <summary>An unseen solid box on a layer: ground that the player's ray reads, or a wall that stops the player.</summary>
public static class SolidBox
{
    public static SceneObject Create(World world, string name, int layer, Vector3 centre, Vector3 size)
    {
        var box = world.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = centre;
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }
}
