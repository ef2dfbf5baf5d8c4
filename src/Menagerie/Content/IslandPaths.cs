using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>
/// The paved paths: the avenue from the plaza north to the diving board, the round plaza at the kiosk, the lanes
/// west and east to the side stores, the customers' lane from the pier, and the ways to the ship deck and to the
/// boardwalk of the rare islet. Each is a strip of flagstones with a darker kerb and rounded joints.
/// </summary>
public static class IslandPaths
{
    public const float Width = 2.2f;
    private const float Kerb = 0.25f;
    private const float Height = 0.006f;

    public static readonly Vector3 Plaza = new(0f, 0f, -4f);
    public const float PlazaRadius = 4.8f;

    public static IReadOnlyList<Vector2[]> Lanes { get; } =
    [
        [new(0f, -1f), new(0f, 14.6f)],
        [new(0f, 2f), new(-14.6f, 2f)],
        [new(0f, 2f), new(14.6f, 2f)],
        [new(0f, -8f), new(-2.5f, -11f), new(-11f, -11.4f), new(-11f, -13f)],
        [new(-4.5f, -6f), new(-12f, -7.2f), new(-21.6f, -5.6f)],
        [new(4.5f, -6f), new(12f, -7.2f), new(21f, -6.2f)],
    ];

    /// <summary>Whether a ground point lies on a path or the plaza, with <paramref name="margin"/> to spare.</summary>
    public static bool IsOnPath(Vector2 ground, float margin)
    {
        if (Vector2.Distance(ground, new Vector2(Plaza.X, Plaza.Z)) < PlazaRadius + margin)
        {
            return true;
        }

        var reach = (Width / 2f) + margin;
        return Lanes.Any(lane => lane.Zip(lane.Skip(1)).Any(s => DistanceToSegment(ground, s.First, s.Second) < reach));
    }

    public static void Build(World world)
    {
        var root = world.CreateObject("Paths");
        var model = new ModelBuilder(root);
        model.Add("PlazaKerb", MeshDescription.Cylinder(36), Palette.Kerb, new Vector3(Plaza.X, Height / 2f, Plaza.Z), new Vector3((PlazaRadius + Kerb) * 2f, Height, (PlazaRadius + Kerb) * 2f)).CastShadows = false;
        model.Add("Plaza", MeshDescription.Cylinder(36), Palette.Paving, new Vector3(Plaza.X, Height, Plaza.Z), new Vector3(PlazaRadius * 2f, Height, PlazaRadius * 2f)).CastShadows = false;
        foreach (var lane in Lanes)
        {
            AddLane(model, lane, Width + (Kerb * 2f), Palette.Kerb, Height / 2f);
            AddLane(model, lane, Width, Palette.Paving, Height);
        }
    }

    private static void AddLane(ModelBuilder model, Vector2[] lane, float width, Color color, float height)
    {
        for (var i = 0; i < lane.Length; i++)
        {
            var point = lane[i];
            model.Add("Joint", MeshDescription.Cylinder(16), color, new Vector3(point.X, height, point.Y), new Vector3(width, Height, width)).CastShadows = false;
            if (i == 0)
            {
                continue;
            }

            var from = lane[i - 1];
            var middle = (from + point) / 2f;
            var along = point - from;
            var heading = float.RadiansToDegrees(MathF.Atan2(along.X, along.Y));
            model.Add("Strip", MeshDescription.Box, color, new Vector3(middle.X, height, middle.Y), new Vector3(width, Height, along.Length()), new Vector3(0f, heading, 0f)).CastShadows = false;
        }
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }
}
