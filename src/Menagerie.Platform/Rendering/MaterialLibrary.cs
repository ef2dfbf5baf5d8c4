namespace Menagerie.Platform.Rendering;

/// <summary>
/// The game's named materials, as resources: each is made by its registered factory on first load and the same
/// instance is returned after that. Code that changes a loaded material makes its own copy first.
/// </summary>
public sealed class MaterialLibrary
{
    private readonly Dictionary<string, Func<Material>> factories = [];
    private readonly Dictionary<string, Material> loaded = [];
    private readonly Dictionary<Color, Material> plain = [];

    public void Register(string name, Func<Material> factory)
    {
        factories[name] = factory;
        loaded.Remove(name);
    }

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>The shared material named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No factory is registered under the name.</exception>
    public Material Load(string name)
    {
        if (loaded.TryGetValue(name, out var material))
        {
            return material;
        }

        if (!factories.TryGetValue(name, out var factory))
        {
            throw new KeyNotFoundException($"No material is registered under the name '{name}'.");
        }

        material = factory();
        loaded[name] = material;
        return material;
    }

    /// <summary>The one plain material of <paramref name="color"/>, shared so parts of one colour draw as one batch.</summary>
    public Material ForColor(Color color)
    {
        if (!plain.TryGetValue(color, out var material))
        {
            material = new Material($"Plain {color}") { Color = color, Transparent = color.A < 1f };
            plain[color] = material;
        }

        return material;
    }
}
