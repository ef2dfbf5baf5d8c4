namespace Menagerie.Platform.UI;

public static class UIWorldExtensions
{
    /// <summary>The world's UI, made on first use.</summary>
    public static UISystem UI(this World world) => world.GetOrAddSystem(static w => new UISystem(w));
}
