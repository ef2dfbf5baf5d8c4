using System.Collections;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Routines;

/// <summary>
/// A running timed routine: a stack of iterators, the innermost stepping first. It belongs to the component
/// that started it and ends with that component's object.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; private set; }

    internal double ResumeTime { get; private set; }

    internal long ResumeFrame { get; private set; }

    internal Routine? Awaited { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Steps the routine until it waits or ends; a nested routine runs its first step at once.</summary>
    internal void Advance(long frame, double gameTime, bool atEndOfFrame)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            if (!Step(top))
            {
                if (!IsRunning)
                {
                    return;
                }

                stack.Pop();
                if (stack.Count == 0)
                {
                    IsRunning = false;
                }

                continue;
            }

            if (!IsRunning)
            {
                return;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            SetWait(top.Current, frame, gameTime, atEndOfFrame);
            return;
        }
    }

    /// <summary>Moves the iterator on; a step that throws is reported and ends the whole routine.</summary>
    private bool Step(IEnumerator top)
    {
        try
        {
            return top.MoveNext();
        }
        catch (Exception fault) when (HookBarrier.Catches(fault))
        {
            Owner.World.Faults.Report(Owner, Name is null ? "a routine" : $"routine '{Name}'", fault);
            Stop();
            return false;
        }
    }

    private void SetWait(object? yielded, long frame, double gameTime, bool atEndOfFrame)
    {
        Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                Wait = RoutineWait.Seconds;
                ResumeTime = gameTime + seconds.Seconds;
                ResumeFrame = frame + 1;
                break;
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                ResumeFrame = atEndOfFrame ? frame + 1 : frame;
                break;
            case Routine other:
                Wait = RoutineWait.Routine;
                Awaited = other;
                break;
            default:
                Wait = RoutineWait.NextFrame;
                ResumeFrame = frame + 1;
                break;
        }
    }
}
