using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>A planned walk: its corners on the ground plane from start to end.</summary>
public sealed class NavPath
{
    internal NavPath(IReadOnlyList<Vector2> corners, bool isPartial)
    {
        if (corners.Count == 0)
        {
            throw new ArgumentException("A path needs at least one corner.", nameof(corners));
        }

        Corners = corners;
        IsPartial = isPartial;
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector2.Distance(corners[i - 1], corners[i]);
        }

        Length = length;
    }

    public IReadOnlyList<Vector2> Corners { get; }

    /// <summary>True when the goal could not be reached and the path ends at the closest reachable cell.</summary>
    public bool IsPartial { get; }

    public float Length { get; }

    public Vector2 End => Corners[^1];
}
