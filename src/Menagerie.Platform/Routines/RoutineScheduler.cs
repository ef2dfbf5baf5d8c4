/*
 * Holds started routines in one list and steps them in two passes, one after Update and one at the
 * end of the frame. Start runs the first step itself; from then on a pass calls Advance on each
 * running routine whose wait IsDue finds over. Stopping only marks a routine, and the end-of-frame
 * pass removes it.
 */
using System.Collections;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Routines;

/// <summary>Resumes the world's routines at their points of the frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Lets a routine started during the end-of-frame pass wait properly: yielding
    /// WaitForEndOfFrame there in frame 10 resumes in frame 11, elsewhere in frame 10.
    /// </summary>
    private bool inEndOfFrame;

    internal RoutineScheduler(World world) => this.world = world;

    public Routine Start(Component owner, string? name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        if (!owner.IsLive || !owner.SceneObject.ActiveInHierarchy)
        {
            // The caller still gets a routine, already stopped, so anything awaiting it continues.
            world.Log.Warning($"Routine {name ?? "(unnamed)"} not started: '{owner.SceneObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so routines started by that step come after it.
        routines.Add(routine);
        routine.Advance(world.Time.FrameCount, world.Time.GameTime, atEndOfFrame: inEndOfFrame);
        return routine;
    }

    public void StopByName(Component owner, string name)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.Name == name)
            {
                routine.Stop();
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes routines waiting for a frame, for seconds or for another routine.</summary>
    internal void ResumeAfterUpdate() => Resume(atEndOfFrame: false);

    /// <summary>Resumes routines waiting for the end of the frame, then drops finished ones.</summary>
    internal void ResumeAtEndOfFrame()
    {
        inEndOfFrame = true;
        Resume(atEndOfFrame: true);
        inEndOfFrame = false;
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Resume(bool atEndOfFrame)
    {
        var frame = world.Time.FrameCount;
        var time = world.Time.GameTime;
        // Routines started during this pass have already taken their first step, so the count
        // fixed here leaves them out.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsDue(routine, frame, time, atEndOfFrame))
            {
                routine.Advance(frame, time, atEndOfFrame);
            }
        }
    }

    /// <summary>
    /// Zero seconds yielded in frame 10 still waits for frame 11. An awaited routine that ends
    /// earlier in a pass releases its waiter in that same pass.
    /// </summary>
    private static bool IsDue(Routine routine, long frame, double time, bool atEndOfFrame) => routine.Wait switch
    {
        RoutineWait.EndOfFrame => atEndOfFrame && frame >= routine.ResumeFrame,
        RoutineWait.NextFrame => !atEndOfFrame && frame >= routine.ResumeFrame,
        RoutineWait.Seconds => !atEndOfFrame && frame >= routine.ResumeFrame && Clock.HasReached(time, routine.ResumeTime),
        RoutineWait.Routine => !atEndOfFrame && !routine.Awaited!.IsRunning,
        _ => false,
    };
}
