using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>
/// Variety on the lawns: soft patches of lighter and darker grass and small tufts, spread over the island on a
/// golden-angle spiral (even, and the same every time) and kept off the paths and the shop's spots.
/// </summary>
public static class IslandLawn
{
    private const int Samples = 420;
    private const float GoldenAngle = 137.5f;
    private const float LightPatchTop = 0.002f;
    private const float DarkPatchTop = 0.004f;

    private static readonly Vector3[] Spots =
    [
        IslandSpots.FishStore, IslandSpots.PufferfishStore, IslandSpots.TurtleStore, IslandSpots.OctopusStore,
        IslandSpots.FishCashArea, IslandSpots.PufferfishCashArea, IslandSpots.TurtleCashArea, IslandSpots.OctopusCashArea,
        IslandSpots.UpgradeSpot, IslandSpots.RareStore, IslandSpots.ShipDeck,
    ];

    public static void Build(World world)
    {
        var root = world.CreateObject("Lawn");
        var model = new ModelBuilder(root);
        for (var i = 0; i < Samples; i++)
        {
            var angle = float.DegreesToRadians(i * GoldenAngle);
            var distance = 33f * MathF.Sqrt((i + 0.5f) / Samples);
            var ground = new Vector2(MathF.Cos(angle) * distance, (MathF.Sin(angle) * distance * 0.62f) - 2f);
            if (!OnOpenLawn(ground))
            {
                continue;
            }

            var place = new Vector3(ground.X, 0f, ground.Y);
            if (i % 3 == 0)
            {
                var size = 1.6f + (i % 7 * 0.35f);
                var light = i % 2 == 0;

                // Light and dark patches overlap, so each shade keeps a height of its own over the lawn.
                var patch = place with { Y = light ? LightPatchTop : DarkPatchTop };
                model.Add("Patch", MeshDescription.Disc(12), light ? Palette.GrassLight : Palette.GrassDark, patch, new Vector3(size, 1f, size * 0.8f), new Vector3(0f, i * 29f, 0f)).CastShadows = false;
            }
            else
            {
                Tuft(model, place, i);
            }
        }
    }

    private static bool OnOpenLawn(Vector2 ground) =>
        IslandShape.Lobes.Any(l => l.Contains(ground, IslandShape.BeachWidth + 0.8f))
        && !IslandPaths.IsOnPath(ground, 0.6f)
        && !Spots.Any(s => Vector2.Distance(ground, new Vector2(s.X, s.Z)) < 4.2f);

    private static void Tuft(ModelBuilder model, Vector3 place, int seed)
    {
        for (var blade = 0; blade < 3; blade++)
        {
            var offset = new Vector3((blade - 1) * 0.12f, 0.12f, (blade % 2) * 0.08f);
            model.Add("Blade", MeshDescription.Cone(4), Palette.GrassDark, place + offset, new Vector3(0.1f, 0.26f + (blade * 0.05f), 0.1f), new Vector3(0f, seed * 17f, (blade - 1) * 18f)).CastShadows = false;
        }
    }
}
