namespace Menagerie.Platform.Input;

public static class InputWorldExtensions
{
    /// <summary>The world's input, made on first use.</summary>
    public static InputSystem Input(this World world) => world.GetOrAddSystem(static _ => new InputSystem());
}
