using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>Maps world points to the ground plane (X, Z) that navigation works on, and back.</summary>
public static class GroundPlane
{
    public static Vector2 ToGround(Vector3 world) => new(world.X, world.Z);

    public static Vector3 ToWorld(Vector2 ground, float height) => new(ground.X, height, ground.Y);
}
