/*
 * Shapes the look of each sea animal by adding tinted, stretched primitives to a ModelBuilder.
 * AnimalKinds stores these methods as each kind's buildModel, and AnimalTemplates.Build calls the
 * stored one on an empty body object. The same finished body is then painted into the kind's icon
 * and silhouette, so moving or recolouring a part changes those pictures too. Each method lays out
 * its own parts, then leaves the face to Eyes. The methods keep no state beyond a few shared
 * meshes and colours.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>Low-poly sea creatures composed of a few shapes each, about two units long, facing +Z.</summary>
public static class AnimalModels
{
    /// <summary>
    /// Shared by the rounded parts of all kinds: scale alone turns it into a body, belly or pupil,
    /// so a change of its arguments alters the facets of them all.
    /// </summary>
    private static readonly MeshDescription Ball = MeshDescription.Sphere(8, 6);
    private static readonly MeshDescription Spike = MeshDescription.Cone(5);
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Pupil = new(0.08f, 0.08f, 0.1f);

    public static void Fish(ModelBuilder model)
    {
        var body = new Color(1f, 0.55f, 0.12f);
        var fin = new Color(1f, 0.82f, 0.3f);
        model.Add("body", Ball, body, scale: new Vector3(0.8f, 1f, 1.7f));
        // At 0.84 the stripe is wider than the 0.8 body and shows on both flanks, while its height
        // of 0.9 against 1 keeps it under the surface at the back and belly.
        model.Add("stripe", Ball, Color.White, new Vector3(0f, 0f, 0.15f), new Vector3(0.84f, 0.9f, 0.35f));
        model.Add("tail", Spike, fin, new Vector3(0f, 0f, -1.05f), new Vector3(0.2f, 0.9f, 0.8f), new Vector3(-90f, 0f, 0f));
        model.Add("fin_top", Spike, fin, new Vector3(0f, 0.55f, -0.1f), new Vector3(0.12f, 0.5f, 0.6f), new Vector3(-30f, 0f, 0f));
        Eyes(model, new Vector3(0.3f, 0.15f, 0.55f), 0.22f);
    }

    public static void Pufferfish(ModelBuilder model)
    {
        var body = new Color(1f, 0.86f, 0.25f);
        var spike = new Color(0.85f, 0.55f, 0.15f);
        model.Add("body", Ball, body, scale: new Vector3(1.4f, 1.3f, 1.4f));
        model.Add("belly", Ball, new Color(1f, 0.97f, 0.82f), new Vector3(0f, -0.2f, 0.1f), new Vector3(1.2f, 1f, 1.2f));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var radians = float.DegreesToRadians(angle);
            // Spikes form a ring in the XY plane, seen face-on from the front. For i = 2 the angle
            // is 90, the direction is (1, 0, 0), and the roll of -90 turns the cone's Y axis to
            // +X, so it stands straight out of the body.
            var direction = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f);
            model.Add("spike" + i, Spike, spike, direction * 0.72f + new Vector3(0f, 0f, -0.1f), new Vector3(0.18f, 0.35f, 0.18f), new Vector3(0f, 0f, -angle));
        }

        model.Add("tail", Spike, spike, new Vector3(0f, 0f, -0.85f), new Vector3(0.15f, 0.5f, 0.45f), new Vector3(-90f, 0f, 0f));
        Eyes(model, new Vector3(0.35f, 0.2f, 0.55f), 0.28f);
    }

    public static void Turtle(ModelBuilder model)
    {
        var skin = new Color(0.55f, 0.8f, 0.35f);
        model.Add("shell", Ball, new Color(0.2f, 0.5f, 0.25f), new Vector3(0f, 0.1f, 0f), new Vector3(1.5f, 0.7f, 1.8f));
        model.Add("shell_rim", Ball, new Color(0.8f, 0.7f, 0.35f), new Vector3(0f, -0.05f, 0f), new Vector3(1.6f, 0.35f, 1.9f));
        model.Add("head", Ball, skin, new Vector3(0f, 0.05f, 1.1f), new Vector3(0.55f, 0.5f, 0.65f));
        foreach (var (x, z) in new[] { (0.75f, 0.55f), (-0.75f, 0.55f), (0.6f, -0.65f), (-0.6f, -0.65f) })
        {
            // The sign of x * z picks mirrored yaws: -25 for front right and back left, 25 for the
            // other two. The outer ends of the front pair thus sweep forward and those of the rear
            // pair backward.
            model.Add("flipper", MeshDescription.Box, skin, new Vector3(x, -0.1f, z), new Vector3(0.7f, 0.1f, 0.35f), new Vector3(0f, x * z > 0f ? -25f : 25f, 0f));
        }

        Eyes(model, new Vector3(0.2f, 0.18f, 1.35f), 0.14f);
    }

    public static void Octopus(ModelBuilder model)
    {
        var skin = new Color(0.75f, 0.3f, 0.8f);
        model.Add("head", Ball, skin, new Vector3(0f, 0.55f, -0.15f), new Vector3(1.1f, 1.3f, 1.2f), new Vector3(-20f, 0f, 0f));
        for (var i = 0; i < 6; i++)
        {
            var radians = i * MathF.PI / 3f;
            var spread = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
            // Splits a 35 degree lean between X and Z by the arm's place in the circle; the 180
            // added below turns the cone over. Arm 0 sits at z = 0.45 with an X angle of 215, arm
            // 3 at z = -0.45 with 145.
            var tilt = new Vector3(MathF.Cos(radians) * 35f, 0f, -MathF.Sin(radians) * 35f);
            model.Add("arm" + i, Spike, new Color(0.85f, 0.45f, 0.88f), (spread * 0.45f) + new Vector3(0f, -0.35f, 0f), new Vector3(0.28f, 1f, 0.28f), tilt + new Vector3(180f, 0f, 0f));
        }

        Eyes(model, new Vector3(0.28f, 0.45f, 0.42f), 0.25f);
    }

    public static void Narwhal(ModelBuilder model)
    {
        var skin = new Color(0.55f, 0.65f, 0.82f);
        model.Add("body", Ball, skin, scale: new Vector3(1f, 0.95f, 2.2f));
        model.Add("belly", Ball, new Color(0.9f, 0.93f, 0.97f), new Vector3(0f, -0.2f, 0.1f), new Vector3(0.85f, 0.6f, 1.9f));
        // The quarter turn about X lays the cone's Y axis along +Z, so the Y scale of 1.3 becomes
        // the horn's forward length.
        model.Add("horn", Spike, new Color(1f, 0.95f, 0.75f), new Vector3(0f, 0.15f, 1.75f), new Vector3(0.14f, 1.3f, 0.14f), new Vector3(90f, 0f, 0f));
        model.Add("tail", MeshDescription.Box, skin, new Vector3(0f, 0f, -1.2f), new Vector3(1f, 0.08f, 0.35f));
        Eyes(model, new Vector3(0.4f, 0.1f, 0.7f), 0.16f);
    }

    public static void Manta(ModelBuilder model)
    {
        var back = new Color(0.15f, 0.25f, 0.55f);
        // Turned by 45 degrees, the square plate becomes a diamond with corners at nose, tail and
        // both wing tips, about 1.8 * 1.41 = 2.5 units across. The belly needs the same turn to
        // stay lined up with it.
        model.Add("wings", MeshDescription.Box, back, scale: new Vector3(1.8f, 0.16f, 1.8f), eulerDegrees: new Vector3(0f, 45f, 0f));
        model.Add("belly", MeshDescription.Box, new Color(0.92f, 0.94f, 1f), new Vector3(0f, -0.06f, 0f), new Vector3(1.5f, 0.08f, 1.5f), new Vector3(0f, 45f, 0f));
        model.Add("head", Ball, back, new Vector3(0f, 0.05f, 0.9f), new Vector3(0.9f, 0.3f, 0.6f));
        model.Add("tail", MeshDescription.Cylinder(5), back, new Vector3(0f, 0f, -1.8f), new Vector3(0.08f, 0.8f, 0.08f), new Vector3(90f, 0f, 0f));
        Eyes(model, new Vector3(0.35f, 0.15f, 1.05f), 0.14f);
    }

    /// <summary>
    /// Takes the right eye's centre and mirrors it by negating X, so both eyes share height and
    /// depth.
    /// </summary>
    private static void Eyes(ModelBuilder model, Vector3 rightEye, float size)
    {
        foreach (var side in new[] { 1f, -1f })
        {
            var position = rightEye with { X = rightEye.X * side };
            model.Add("eye", Ball, EyeWhite, position, new Vector3(size));
            // The pupil is pushed outward and forward because a smaller ball at the same centre
            // would be hidden inside the white. For size 0.22 it moves 0.066 sideways and 0.055
            // forward, at a scale of 0.121.
            model.Add("pupil", Ball, Pupil, position + new Vector3(side * size * 0.3f, 0f, size * 0.25f), new Vector3(size * 0.55f));
        }
    }
}
