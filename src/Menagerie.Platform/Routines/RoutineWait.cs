/*
 * Tells the scheduler which condition a paused routine resumes on.
 */
namespace Menagerie.Platform.Routines;

internal enum RoutineWait
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Routine,
}
