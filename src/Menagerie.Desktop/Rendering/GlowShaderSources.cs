namespace Menagerie.Desktop.Rendering;

/// <summary>
/// The GLSL of the glint: a mesh drawn once more, lit only where the glint texture, laid over the mesh's rectangle
/// on the screen and slid by its offset, covers the pixel.
/// </summary>
internal static class GlowShaderSources
{
    public const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 screenBound;
        uniform vec2 glowOffset;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            vec2 size = vec2(screenBound.y - screenBound.x, screenBound.w - screenBound.z);
            if (size.x <= 0.0 || size.y <= 0.0) discard;
            vec2 across = (gl_FragCoord.xy / screenSize - screenBound.xz) / size + glowOffset;
            // Outside the picture there is no glint, whatever the texture's edge holds.
            if (any(lessThan(across, vec2(0.0))) || any(greaterThan(across, vec2(1.0)))) discard;
            float glint = texture(texture0, across).a * colDiffuse.a;
            finalColor = vec4(colDiffuse.rgb, glint);
        }
        """;
}
