using Menagerie.Platform.Events;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Scenes;

/// <summary>
/// Keeps one faulty component from ending the game: a hook that throws is reported and the frame goes on.
/// A save that cannot be written is not the component's fault and is never caught, so the game stops
/// before it plays on without saving.
/// </summary>
public sealed class HookBarrier(World world)
{
    // Copies of one template share a name, so a fault in every copy is counted as one.
    private const int MaxDistinctFaults = 4096;

    private readonly Dictionary<(string, string, string, Type, string), int> seen = [];

    /// <summary>Raised for every fault that is logged, with the exception and its full trace.</summary>
    public Signal<HookFault> Faulted { get; } = new();

    /// <summary>How many hook calls have thrown, repeats included.</summary>
    public int Count { get; private set; }

    /// <summary>The first fault caught, for a host that reports it once the run ends.</summary>
    public HookFault? First { get; private set; }

    /// <summary>Calls <paramref name="call"/> on the component; a fault is reported and the caller goes on.</summary>
    public void Run(Component component, string hook, Action<Component> call) =>
        Run(component, hook, call, static (c, body) => body(c));

    /// <summary>Calls <paramref name="call"/> with <paramref name="argument"/>; a fault is reported and the caller goes on.</summary>
    public void Run<T>(Component component, string hook, T argument, Action<Component, T> call)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception fault) when (Catches(fault))
        {
            Report(component, hook, fault);
        }
    }

    /// <summary>Whether the barrier takes the exception, for a catch filter around a hook call.</summary>
    public static bool Catches(Exception exception) => exception is not (SaveStoreException or OutOfMemoryException);

    /// <summary>
    /// Logs the fault as one error line. A hook that keeps failing the same way is logged on its 1st,
    /// 10th, 100th… time, so a fault in every frame does not bury the log.
    /// </summary>
    public void Report(Component component, string hook, Exception exception) =>
        Report(component.SceneObject.Name, component.GetType().Name, hook, exception);

    /// <summary>Logs a fault of a part that is no component, such as an input source, the way a hook's is logged.</summary>
    public void Report(string objectName, string componentType, string hook, Exception exception)
    {
        Count++;
        var key = (objectName, componentType, hook, exception.GetType(), exception.Message);
        if (seen.Count >= MaxDistinctFaults && !seen.ContainsKey(key))
        {
            seen.Clear();
        }

        var occurrence = seen.GetValueOrDefault(key) + 1;
        seen[key] = occurrence;
        if (!IsPowerOfTen(occurrence))
        {
            return;
        }

        var fault = new HookFault(objectName, componentType, hook, exception, occurrence);
        First ??= fault;
        world.Log.Error(fault.Summary);
        Faulted.Raise(fault);
    }

    private static bool IsPowerOfTen(int value)
    {
        while (value % 10 == 0)
        {
            value /= 10;
        }

        return value == 1;
    }
}
