using Menagerie.Content.Character;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Ship;

/// <summary>
/// The flying saucer, facing +Z: a silver hull with a coloured rim and a ring of warm lights, a glass dome over the
/// seat with a small keeper in it, a tail fin that shows the heading, and an engine glow underneath.
/// </summary>
public static class SpaceShipModel
{
    public const int LightCount = 10;

    private static readonly Color Hull = Color.FromBytes(206, 214, 228);
    private static readonly Color Rim = Color.FromBytes(250, 120, 90);
    private static readonly Color Belly = Color.FromBytes(120, 130, 150);
    private static readonly Color Glass = Color.FromBytes(150, 220, 255, 110);
    private static readonly Color Light = Color.FromBytes(255, 226, 120);
    private static readonly Color Glow = Color.FromBytes(120, 230, 255);

    /// <summary>The hull (posed by the hover motion), the seat, the seated figure and the point under the belly where the beam leaves.</summary>
    public sealed record Parts(SceneObject Hull, Transform Seat, SceneObject Rider, Transform Belly);

    public static Parts Build(SceneObject graphic)
    {
        var hull = graphic.CreateChild("Hull");
        var model = new ModelBuilder(graphic);
        model.Add("Body", MeshDescription.Sphere(16, 6), Hull, Vector3.Zero, new Vector3(3.4f, 0.8f, 3.4f), parent: hull);
        model.Add("Rim", MeshDescription.Torus(20, 6, 0.22f), Rim, new Vector3(0f, -0.02f, 0f), new Vector3(3.5f, 1f, 3.5f), parent: hull);
        model.Add("Belly", MeshDescription.Cylinder(12), Belly, new Vector3(0f, -0.38f, 0f), new Vector3(1.5f, 0.22f, 1.5f), parent: hull);
        model.Add("Fin", MeshDescription.Box, Rim, new Vector3(0f, 0.42f, -1.35f), new Vector3(0.14f, 0.55f, 0.7f), new Vector3(-12f, 0f, 0f), hull);
        model.Add("Glow", MeshDescription.Disc(12), Glow, new Vector3(0f, -0.5f, 0f), new Vector3(1.2f, 1f, 1.2f), new Vector3(180f, 0f, 0f), hull)
            .SharedMaterial = new Material("Ship glow") { Color = Glow, Unlit = true, Emission = Glow };
        AddLights(model, hull);
        var seat = hull.CreateChild("Seat", new Vector3(0f, 0.18f, 0f));
        var rider = seat.CreateChild("Rider");
        rider.Transform.LocalScale = new Vector3(0.5f);
        PlayerModel.Build(rider);
        model.Add("Dome", MeshDescription.Sphere(12, 6), Glass, new Vector3(0f, 0.3f, 0f), new Vector3(1.5f, 1.5f, 1.5f), parent: hull).CastShadows = false;
        return new Parts(hull, seat.Transform, rider, hull.CreateChild("BeamPoint", new Vector3(0f, -0.5f, 0f)).Transform);
    }

    private static void AddLights(ModelBuilder model, SceneObject hull)
    {
        var lit = new Material("Ship light") { Color = Light, Unlit = true, Emission = Light };
        for (var i = 0; i < LightCount; i++)
        {
            var angle = i * MathF.Tau / LightCount;
            var place = new Vector3(MathF.Sin(angle) * 1.62f, 0.04f, MathF.Cos(angle) * 1.62f);
            model.Add($"Light_{i}", MeshDescription.Sphere(6, 4), Light, place, new Vector3(0.16f), parent: hull).SharedMaterial = lit;
        }
    }
}
