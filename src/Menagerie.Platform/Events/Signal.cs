/*
 * Raises run every subscriber on the caller's thread, looping over an array from SignalBase that
 * later subscribing or unsubscribing replaces rather than alters.
 */
namespace Menagerie.Platform.Events;

/// <summary>An event without arguments.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var subscriber in Subscribers())
        {
            // An exception from a subscriber ends the loop and reaches the raiser, so those after
            // it are not called.
            subscriber();
        }
    }
}

/// <summary>An event with one argument.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T argument)
    {
        foreach (var subscriber in Subscribers())
        {
            subscriber(argument);
        }
    }
}

/// <summary>An event with two arguments.</summary>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var subscriber in Subscribers())
        {
            subscriber(first, second);
        }
    }
}
