namespace Menagerie.Platform.Rendering;

public static class RenderingWorldExtensions
{
    /// <summary>The world's render model, made on first use.</summary>
    public static RenderSystem Rendering(this World world) => world.GetOrAddSystem(static w => new RenderSystem(w));
}
