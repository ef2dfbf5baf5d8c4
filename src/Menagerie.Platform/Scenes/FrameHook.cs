namespace Menagerie.Platform.Scenes;

/// <summary>
/// One of the per-frame hooks, as a type: a pass over thousands of components calls the hook directly, with no
/// delegate between the loop and the component.
/// </summary>
internal interface IFrameHook
{
    static abstract string Name { get; }

    static abstract void Call(Component component);
}

internal readonly struct FixedUpdateHook : IFrameHook
{
    public static string Name => nameof(Component.FixedUpdate);

    public static void Call(Component component) => component.FixedUpdate();
}

internal readonly struct UpdateHook : IFrameHook
{
    public static string Name => nameof(Component.Update);

    public static void Call(Component component) => component.Update();
}

internal readonly struct LateUpdateHook : IFrameHook
{
    public static string Name => nameof(Component.LateUpdate);

    public static void Call(Component component) => component.LateUpdate();
}
