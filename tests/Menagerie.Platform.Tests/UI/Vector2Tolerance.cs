/*
 * Lets Assert.Equal accept rounding differences in positions; a distance equal to the tolerance
 * still counts as equal.
 */
using System.Numerics;

namespace Menagerie.Platform.Tests.UI;

/// <summary>Compares vectors within a distance.</summary>
internal sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors that compare equal must share a hash, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
