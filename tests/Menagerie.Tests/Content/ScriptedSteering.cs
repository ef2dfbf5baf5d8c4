using System.Numerics;
using Menagerie.Platform.Input;

namespace Menagerie.Tests.Content;

/// <summary>Steers the floating joystick the way a finger does: a drag from the screen's centre toward the goal.</summary>
internal static class ScriptedSteering
{
    /// <summary>How far the drag reaches from where it began: far enough for full speed.</summary>
    public const float DragPixels = 150f;

    /// <summary>Drags for one frame from the centre toward <paramref name="target"/> as seen from <paramref name="position"/>; screen up is north. Holds still once there.</summary>
    public static void SteerToward(this ScriptedInput script, Vector3 position, Vector3 target)
    {
        var away = new Vector2(target.X - position.X, target.Z - position.Z);
        if (away.Length() > 0.01f)
        {
            script.DragTo(Level1Session.Centre + (Vector2.Normalize(new Vector2(away.X, -away.Y)) * DragPixels), 1);
        }
        else
        {
            script.Hold(1);
        }
    }
}
