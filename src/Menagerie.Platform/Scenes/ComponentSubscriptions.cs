using Menagerie.Platform.Events;

namespace Menagerie.Platform.Scenes;

/// <summary>
/// The signal handlers a component has bound to its lifetime: those held while it is enabled, attached again
/// in the order they were bound on each enable, and those held until it is destroyed. Binding the same handler
/// to the same signal again changes nothing, so a component may bind from a hook that runs many times.
/// </summary>
internal sealed class ComponentSubscriptions(bool isEnabled)
{
    private readonly List<IBinding> whileEnabled = [];
    private readonly List<IBinding> untilDestroyed = [];

    private interface IBinding
    {
        void Attach();

        void Detach();

        bool IsFor(object signal, Delegate handler);
    }

    public void AddWhileEnabled<TCallback>(SignalBase<TCallback> signal, TCallback handler)
        where TCallback : Delegate
    {
        if (TryAdd(whileEnabled, signal, handler) is { } binding && isEnabled)
        {
            binding.Attach();
        }
    }

    public void AddUntilDestroyed<TCallback>(SignalBase<TCallback> signal, TCallback handler)
        where TCallback : Delegate => TryAdd(untilDestroyed, signal, handler)?.Attach();

    public void SetEnabled(bool value)
    {
        if (isEnabled == value)
        {
            return;
        }

        isEnabled = value;
        foreach (var binding in whileEnabled)
        {
            if (value)
            {
                binding.Attach();
            }
            else
            {
                binding.Detach();
            }
        }
    }

    public void ReleaseAll()
    {
        SetEnabled(false);
        whileEnabled.Clear();
        foreach (var binding in untilDestroyed)
        {
            binding.Detach();
        }

        untilDestroyed.Clear();
    }

    private static Binding<TCallback>? TryAdd<TCallback>(List<IBinding> list, SignalBase<TCallback> signal, TCallback handler)
        where TCallback : Delegate
    {
        ArgumentNullException.ThrowIfNull(signal);
        ArgumentNullException.ThrowIfNull(handler);
        if (list.Exists(b => b.IsFor(signal, handler)))
        {
            return null;
        }

        var binding = new Binding<TCallback>(signal, handler);
        list.Add(binding);
        return binding;
    }

    private sealed class Binding<TCallback>(SignalBase<TCallback> signal, TCallback handler) : IBinding
        where TCallback : Delegate
    {
        public void Attach() => signal.Subscribe(handler);

        public void Detach() => signal.Unsubscribe(handler);

        public bool IsFor(object otherSignal, Delegate otherHandler) => ReferenceEquals(signal, otherSignal) && handler.Equals(otherHandler);
    }
}
