using Menagerie.Animals;

namespace Vorlund.Extensions;

/// <summary>Random points inside a box area, drawn from a world's seeded source.</summary>
public static class UsefulExtensions
{
    /// <summary>Any point of the box, relative to the box's object.</summary>
    public static Vector3 GetRandomPoint(BoundsData bounds, GameRandom random)
    {
        var x = bounds.extents.X * random.Range(-1f, 1f);
        var y = bounds.extents.Y * random.Range(-1f, 1f);
        var z = bounds.extents.Z * random.Range(-1f, 1f);
        return bounds.center + new Vector3(x, y, z);
    }

    /// <summary>A point within <paramref name="nearSize"/> of the centre across, at a random height of the box.</summary>
    public static Vector3 GetRandomPoint_NearObject(BoundsData bounds, float nearSize, GameRandom random)
    {
        var x = bounds.center.X + (random.Range(-1f, 1f) * nearSize);
        var y = bounds.center.Y + (bounds.extents.Y * random.Range(-1f, 1f));
        var z = bounds.center.Z + (random.Range(-1f, 1f) * nearSize);
        return new Vector3(x, y, z);
    }
}
