namespace Menagerie.Core.Resources;

/// <summary>Static access to the single registered instance of the concrete resource class <typeparamref name="T1"/>.</summary>
public abstract class SimpleGameResource<T1, T2> : GameResource<T2>
    where T1 : SimpleGameResource<T1, T2>
{
    private const string SlotKey = nameof(ResourceObject);

    /// <summary>The registered <typeparamref name="T1"/> of the running world, or null.</summary>
    public static T1? ResourceObject => WorldSingleton.Current<T1>(SlotKey);

    /// <summary>Goes through the virtual value, so a write persists and notifies as usual.</summary>
    public static T2 Value
    {
        get => Bound.value;
        set => Bound.value = value;
    }

    private static T1 Bound =>
        ResourceObject ?? throw new InvalidOperationException($"No {typeof(T1).Name} is registered with the resource manager.");

    public static void Register(Action<T2> action) => Bound.RegisterListener(action);

    public static void UnRegister(Action<T2> action) => Bound.UnRegisterListener(action);

    /// <summary>Only binds <see cref="ResourceObject"/>; the value is not loaded here.</summary>
    public override void OnAwake() => WorldSingleton.Set(World, GameResourceManager.FindIn(World, typeof(T1)) as T1, SlotKey);
}
