using System.Numerics;

namespace Menagerie.Platform.Navigation;

/// <summary>An axis-aligned box footprint: a wall, a fence, a closed store.</summary>
public sealed class BoxObstacle(GroundRect area) : NavObstacle
{
    public GroundRect Area { get; } = area;

    public override GroundRect Bounds => Area;

    public override bool Contains(Vector2 point) =>
        point.X > Area.Min.X && point.X < Area.Max.X && point.Y > Area.Min.Y && point.Y < Area.Max.Y;

    internal override bool Blocks(GroundRect cell, float clearance)
    {
        // Negative gaps on both axes mean the insides overlap; a touching edge leaves the cell free.
        var gapX = MathF.Max(cell.Min.X - Area.Max.X, Area.Min.X - cell.Max.X);
        var gapY = MathF.Max(cell.Min.Y - Area.Max.Y, Area.Min.Y - cell.Max.Y);
        if (gapX < 0f && gapY < 0f)
        {
            return true;
        }

        var separation = new Vector2(MathF.Max(gapX, 0f), MathF.Max(gapY, 0f));
        return separation.Length() < clearance;
    }
}
