namespace Menagerie.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit look: one directional light, a sky/ground ambient and optional emission; and the
/// inverted-hull outline that pushes each vertex out along its normal. Each comes in a single-draw and an
/// instanced form (the model matrix from a uniform or from a per-instance attribute).
/// </summary>
internal static class ShaderSources
{
    public static string Vertex(bool instanced, bool outline) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        {{(instanced ? "in mat4 instanceTransform;" : "uniform mat4 matModel;")}}
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            mat4 model = {{(instanced ? "instanceTransform" : "matModel")}};
            vec3 normal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            {{(outline ? "world += normal * outlineWidth;" : string.Empty)}}
            fragTexCoord = vertexTexCoord;
            fragNormal = normal;
            fragWorld = world;
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    /// <summary>The lit look; without <paramref name="textured"/> the surface is its colour alone and no texture is read, which a software renderer pays for on every pixel.</summary>
    public static string LitFragment(bool textured) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec4 textureTransform;
        out vec4 finalColor;
        void main()
        {
            vec4 base = {{(textured ? "texture(texture0, fragTexCoord * textureTransform.zw + textureTransform.xy) * colDiffuse" : "colDiffuse")}};
            vec3 n = normalize(fragNormal);
            // Meshes without normals (or degenerate ones) light by their screen-space facet.
            if (dot(fragNormal, fragNormal) < 0.01) n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse) + emission;
            finalColor = vec4(mix(lit, base.rgb, unlit), base.a);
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
