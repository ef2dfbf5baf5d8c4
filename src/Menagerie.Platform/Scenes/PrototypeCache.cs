namespace Menagerie.Platform.Scenes;

/// <summary>One prototype per template and world, so templates can be shared by content while worlds stay apart.</summary>
internal sealed class PrototypeCache(World world)
{
    private readonly Dictionary<Template, SceneObject> prototypes = [];

    public SceneObject PrototypeOf(Template template)
    {
        if (!prototypes.TryGetValue(template, out var prototype))
        {
            prototype = world.BuildPrototype(template);
            prototypes[template] = prototype;
        }

        return prototype;
    }
}
