/*
 * Checks conversions between Euler angles in degrees, quaternions and look directions, with +Z as
 * forward and +X as right. Results are judged by the rotation they produce, as an angle between
 * rotations or a turned +Z vector.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;

namespace Menagerie.Platform.Tests.Mathematics;

public sealed class RotationsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(89, 120, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);

        // Angles are not compared directly, because several triples can name one rotation: 350 and
        // -10 degrees are the same turn.
        var back = Rotations.FromEuler(Rotations.ToEuler(rotation));

        Assert.True(Rotations.Angle(rotation, back) < 0.05f, $"off by {Rotations.Angle(rotation, back)} degrees");
    }

    [Fact]
    public void Yaw_of_ninety_degrees_turns_forward_onto_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, 90, 0));

        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
    }

    /// <summary>
    /// Straight up is included because it leaves the roll undetermined; only the forward direction
    /// is checked.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(-3, 2, 5)]
    public void Look_rotation_points_forward_at_the_target(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(direction));

        Assert.True(Vector3.Distance(direction, forward) < 1e-4f);
    }
}
