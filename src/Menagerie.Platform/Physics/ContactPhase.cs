/*
 * Tells whether a pair's contact began, goes on or ended.
 */
namespace Menagerie.Platform.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
