namespace Menagerie.Platform.Scenes;

/// <summary>
/// A prototype object made by a content function. Copies run the same function again, so a template and
/// its copies agree by construction; the prototype itself lives in no scene and never runs a hook.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The prototype in <paramref name="world"/>, built there on first use, for reading a template's data without a copy.</summary>
    public SceneObject PrototypeIn(World world) => world.Prototypes.PrototypeOf(this);

    /// <summary>A component of the prototype in <paramref name="world"/>, such as an animal kind's data.</summary>
    public T? Data<T>(World world)
        where T : class => PrototypeIn(world).GetComponent<T>();

    internal void BuildInto(SceneObject root) => build(root);

    public override string ToString() => Name;
}
