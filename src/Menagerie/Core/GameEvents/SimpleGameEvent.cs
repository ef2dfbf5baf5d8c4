namespace Menagerie.Core.GameEvents;

/// <summary>Static access to the event of the concrete class <typeparamref name="T"/> registered with <see cref="GameEventsManager"/>.</summary>
public abstract class SimpleGameEvent<T> : GameEvent
    where T : SimpleGameEvent<T>
{
    private const string SlotKey = nameof(EventObject);

    /// <summary>The registered <typeparamref name="T"/> of the running world, or null.</summary>
    public static T? EventObject => WorldSingleton.Current<T>(SlotKey);

    public static bool IsActive => Bound.isActive;

    private static T Bound =>
        EventObject ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with the events manager.");

    public static void Invoke() => Bound.Raise();

    public static void Register(Action action) => Bound.RegisterListener(action);

    public static void UnRegister(Action action) => Bound.UnRegisterListener(action);

    public override void OnAwake() => WorldSingleton.Set(World, GameEventsManager.FindIn(World, typeof(T)) as T, SlotKey);
}
