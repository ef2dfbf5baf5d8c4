namespace Menagerie.Core.Resources;

/// <summary>A resource with a cached value of type <typeparamref name="T"/> and a listener told of every write.</summary>
public abstract class GameResource<T> : GameResource
{
    /// <summary>The value a subclass may fall back on when the store holds nothing under its key.</summary>
    public T defaultValue = default!;

    private readonly Signal<T> listener = new();
    private T _value = default!;

    /// <summary>Writing saves and notifies even when the value does not change.</summary>
    public virtual T value
    {
        get => _value;
        set
        {
            var previousVal = _value;
            _value = value;
            SaveValue();
            OnValueChanged(previousVal, value);
            listener.Raise(value);
        }
    }

    public void RegisterListener(Action<T> action) => listener.Subscribe(action);

    public void UnRegisterListener(Action<T> action) => listener.Unsubscribe(action);

    public override void ClearEvents() => listener.Clear();

    /// <summary>Loads straight into the cache: nothing is saved and nobody is notified.</summary>
    public override void OnAwake() => _value = LoadValue();

    protected abstract T LoadValue();

    protected abstract void SaveValue();

    protected virtual void OnValueChanged(T previousVal, T newVal)
    {
    }
}
