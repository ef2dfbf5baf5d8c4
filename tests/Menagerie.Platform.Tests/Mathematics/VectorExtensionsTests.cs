/*
 * Checks that normalising gives unit length, as (3, 0, 4) of length 5 becomes (0.6, 0, 0.8), and
 * that very short vectors give zero.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;

namespace Menagerie.Platform.Tests.Mathematics;

public sealed class VectorExtensionsTests
{
    /// <summary>
    /// The rows bracket the cutoff: length 0.001 still has a direction, 0.00001 does not.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 4f, 0.6f, 0f, 0.8f)]
    [InlineData(0f, -0.001f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.00001f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0.000004f, -0.000004f, 0f, 0f, 0f)]
    public void A_vector_normalizes_to_unit_length_unless_it_is_too_short_to_have_a_direction(
        float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        var normalized = new Vector3(x, y, z).NormalizedOrZero();

        Assert.Equal(expectedX, normalized.X, 5);
        Assert.Equal(expectedY, normalized.Y, 5);
        Assert.Equal(expectedZ, normalized.Z, 5);
    }
}
