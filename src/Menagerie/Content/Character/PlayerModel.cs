/*
 * Builds the model as a tree of joints and returns the ones that other code moves. Graphic sits
 * under the player and Pose under Graphic, and the visible parts hang from Pose or from joints
 * below it, so the figure can be turned and posed without turning the physics object. Limb,
 * Backpack and JetPack each make their own joints and meshes. PlayerModelParts carries the results
 * to PlayerCharacter, which puts animators and motions on them.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Character;

/// <summary>
/// The player's low-poly model, facing +Z: a round body and head, swinging arms and legs, a backpack with a lid
/// on the back and a twin jet pack under it whose flames point down.
/// </summary>
public static class PlayerModel
{
    public static PlayerModelParts Build(SceneObject player)
    {
        var graphic = player.CreateChild("Graphic");
        var pose = graphic.CreateChild("Pose");
        var model = new ModelBuilder(player);
        model.Add("Body", MeshDescription.Capsule(8, 2), Palette.Suit, new Vector3(0f, 1.05f, 0f), new Vector3(0.75f, 0.42f, 0.6f), parent: pose);
        model.Add("Head", MeshDescription.Sphere(8, 6), Palette.Skin, new Vector3(0f, 1.82f, 0f), new Vector3(0.62f), parent: pose);
        model.Add("EyeLeft", MeshDescription.Sphere(4, 3), Palette.Eye, new Vector3(-0.12f, 1.88f, 0.28f), new Vector3(0.09f, 0.12f, 0.06f), parent: pose);
        model.Add("EyeRight", MeshDescription.Sphere(4, 3), Palette.Eye, new Vector3(0.12f, 1.88f, 0.28f), new Vector3(0.09f, 0.12f, 0.06f), parent: pose);
        model.Add("Cap", MeshDescription.Sphere(8, 4), Palette.Backpack, new Vector3(0f, 2.0f, -0.02f), new Vector3(0.64f, 0.34f, 0.64f), parent: pose);
        model.Add("Visor", MeshDescription.Box, Palette.Backpack, new Vector3(0f, 1.98f, 0.32f), new Vector3(0.5f, 0.05f, 0.28f), parent: pose);
        var legLeft = Limb(model, pose, "LegLeft", new Vector3(-0.18f, 0.62f, 0f), Palette.Trousers, new Vector3(0.24f, 0.3f, 0.24f));
        var legRight = Limb(model, pose, "LegRight", new Vector3(0.18f, 0.62f, 0f), Palette.Trousers, new Vector3(0.24f, 0.3f, 0.24f));
        var armLeft = Limb(model, pose, "ArmLeft", new Vector3(-0.46f, 1.32f, 0f), Palette.Suit, new Vector3(0.18f, 0.26f, 0.18f));
        var armRight = Limb(model, pose, "ArmRight", new Vector3(0.46f, 1.32f, 0f), Palette.Suit, new Vector3(0.18f, 0.26f, 0.18f));
        var (backpack, lid, backPackPoint) = Backpack(model, pose);
        var flames = JetPack(model, pose);
        return new PlayerModelParts(graphic, pose.Transform, legLeft, legRight, armLeft, armRight, backpack, lid, backPackPoint, flames);
    }

    /// <summary>A limb hanging from a pivot at its top, so turning the pivot swings it.</summary>
    private static Transform Limb(ModelBuilder model, SceneObject pose, string name, Vector3 pivot, Color color, Vector3 size)
    {
        var joint = pose.CreateChild(name, pivot);
        // The segment is lowered by size.Y, which is also its vertical scale, to bring its top to
        // the joint; change one without the other and the limb no longer swings about its end. A
        // leg's 0.3 puts its centre at 0.32, from a pivot at 0.62.
        model.Add("Segment", MeshDescription.Capsule(6, 1), color, new Vector3(0f, -size.Y, 0f), size, parent: joint);
        return joint.Transform;
    }

    private static (SceneObject Backpack, Transform Lid, Transform Point) Backpack(ModelBuilder model, SceneObject pose)
    {
        // The bag, pocket, lid and point are children of this object, so they swell together when
        // its scale bounces.
        var backpack = pose.CreateChild("Backpack", new Vector3(0f, 1.2f, -0.5f));
        model.Add("Bag", MeshDescription.Box, Palette.Backpack, Vector3.Zero, new Vector3(0.62f, 0.66f, 0.42f), parent: backpack);
        model.Add("Pocket", MeshDescription.Box, Palette.BackpackLid, new Vector3(0f, -0.12f, -0.23f), new Vector3(0.42f, 0.3f, 0.08f), parent: backpack);
        // The hinge is on the bag's top front edge: half of 0.66 up and half of 0.42 forward. The
        // flap is then offset backward from it, so turning the lid raises the far end.
        var lid = backpack.CreateChild("Lid", new Vector3(0f, 0.33f, 0.21f));
        model.Add("Flap", MeshDescription.Box, Palette.BackpackLid, new Vector3(0f, 0.03f, -0.22f), new Vector3(0.66f, 0.08f, 0.46f), parent: lid);
        // Half a unit above the bag's centre, which is 0.17 over its top at 0.33.
        var point = backpack.CreateChild("BackPackPoint", new Vector3(0f, 0.5f, 0f));
        return (backpack, lid.Transform, point.Transform);
    }

    private static List<ParticleEmitter> JetPack(ModelBuilder model, SceneObject pose)
    {
        var jetPack = pose.CreateChild("JetPack", new Vector3(0f, 0.95f, -0.5f));
        var flames = new List<ParticleEmitter>();
        // One pass per side mirrors tank, nozzle and flame at x of -0.42 and 0.42; the flames end
        // up in the list left first.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.42f;
            model.Add(side < 0f ? "TankLeft" : "TankRight", MeshDescription.Cylinder(8), Palette.Metal, new Vector3(x, 0.15f, 0f), new Vector3(0.2f, 0.6f, 0.2f), parent: jetPack);
            model.Add(side < 0f ? "NozzleLeft" : "NozzleRight", MeshDescription.Cone(8), Palette.Metal, new Vector3(x, -0.22f, 0f), new Vector3(0.18f, 0.16f, 0.18f), new Vector3(180f, 0f, 0f), jetPack);
            var flame = jetPack.CreateChild(side < 0f ? "FlameLeft" : "FlameRight", new Vector3(x, -0.3f, 0f));
            // The direction is straight down, so Z is given as the up hint; Y would be parallel to
            // it and leave the turn undefined.
            flame.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
            flames.Add(JetFlame.Add(flame));
        }

        return flames;
    }
}
