/*
 * Compiles a vertex and fragment pair and holds it in a default Raylib material, ready for mesh
 * draws. The constructor fills the location slots Raylib uses for its own uploads; the Set
 * overloads reach other uniforms by name, through a cache of looked-up locations. Values set here
 * stay until they are set again, so whatever differs between draws must be set before each.
 */
using System.Numerics;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>A compiled shader with its Raylib material, the locations Raylib fills in wired to this game's uniform names.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// A name the shader lacks is cached too, as Raylib's −1, so it is not looked up again.
    /// </summary>
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string vertex, string fragment, bool instanced)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Locs points to native memory, so these writes also reach the copy of the struct stored
        // in Material.
        shader.Locs[(int)ShaderLocationIndex.MatrixView] = Raylib.GetShaderLocation(shader, "matView");
        shader.Locs[(int)ShaderLocationIndex.MatrixProjection] = Raylib.GetShaderLocation(shader, "matProjection");
        // Instanced drawing feeds the model matrix as a per-instance vertex attribute, which has
        // its own lookup, apart from uniforms.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform")
            : Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "colDiffuse");
        shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "texture0");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    /// <summary>
    /// A field, as Material is a struct: a property would hand out a copy, and setting its Shader
    /// would not reach this one.
    /// </summary>
    public Material Material;

    public Shader Shader => Material.Shader;

    public void Set(string name, float value) => Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec4);

    /// <summary>The colour and texture the next draw uses; Raylib uploads them from the material's albedo map.</summary>
    public void SetSurface(Color color, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose()
    {
        // The texture came from SetSurface's caller and is not unloaded here; the map only lets go
        // of it.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        Raylib.UnloadShader(Shader);
    }

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            locations[name] = location;
        }

        return location;
    }
}
