namespace Menagerie.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit look: one directional light, a sky/ground ambient and optional emission; and the
/// inverted-hull outline that pushes each vertex out along its normal. Each comes in a single-draw and an
/// instanced form (the model matrix from a uniform or from a per-instance attribute).
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The vertex stage of every mesh shader. The lit look is worked out here, once per vertex, and only the light
    /// falling on the vertex (and its glow) travels to the pixels: a software renderer shades each covered pixel on
    /// the processor, and the faceted low-poly meshes look the same lit at their corners. Without
    /// <paramref name="textured"/> the finished colour travels alone, as each value handed on costs every triangle
    /// and pixel its share.
    /// </summary>
    public static string Vertex(bool instanced, bool outline, bool textured) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        {{(instanced ? "in mat4 instanceTransform;" : "uniform mat4 matModel;")}}
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec4 colDiffuse;
        {{(textured ? "out vec2 fragTexCoord;\nout vec3 fragLight;\nout vec3 fragGlow;" : "out vec4 fragColor;")}}
        void main()
        {
            mat4 model = {{(instanced ? "instanceTransform" : "matModel")}};
            vec3 normal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            {{(outline ? "world += normal * outlineWidth;" : string.Empty)}}
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            vec3 light = mix(ambient + lightColor * diffuse, vec3(1.0), unlit);
            vec3 glow = emission * (1.0 - unlit);
            {{(textured ? "fragLight = light;\nfragGlow = glow;\nfragTexCoord = vertexTexCoord;" : "fragColor = vec4(colDiffuse.rgb * light + glow, colDiffuse.a);")}}
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    /// <summary>The lit look over a texture, with the light and glow its vertices were given.</summary>
    public const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragGlow;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 textureTransform;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * textureTransform.zw + textureTransform.xy) * colDiffuse;
            finalColor = vec4(base.rgb * fragLight + fragGlow, base.a);
        }
        """;

    /// <summary>The lit look of a plain surface, finished at its vertices; no texture is read, which a software renderer pays for on every pixel.</summary>
    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;
}
