using Menagerie.Core;

namespace Menagerie.UI;

/// <summary>
/// A panel that exists once per scene, reached through static operations by any component without a reference.
/// The panel claims <see cref="Instance"/> at its creation (a later one replaces an earlier one) and gives it up
/// when destroyed, unless a newer panel holds it by then.
/// </summary>
public abstract class GameUIPanelSingletone<T> : GameUIPanel
    where T : GameUIPanelSingletone<T>
{
    /// <summary>The live panel of class <typeparamref name="T"/> in the running game, or null.</summary>
    public static T? Instance => WorldSingleton.Current<T>();

    public static void ShowPanel() => Instance?.Show();

    public static void HidePanel() => Instance?.Hide();

    public static void RegisterOpenedListener(Action action) => Instance?.OpenedEvent.Subscribe(action);

    public static void UnregisterOpenedListener(Action action) => Instance?.OpenedEvent.Unsubscribe(action);

    public static void RegisterClosedListener(Action action) => Instance?.ClosedEvent.Subscribe(action);

    public static void UnregisterClosedListener(Action action) => Instance?.ClosedEvent.Unsubscribe(action);

    protected virtual void OnCreated() => WorldSingleton.Set(World, (T)this);

    protected override void Awake() => OnCreated();

    protected override void OnRemoved()
    {
        base.OnRemoved();
        WorldSingleton.Release(World, (T)this);
    }
}
