/*
 * Assembles a person from simple meshes under a "Pose" object and returns the transforms that
 * PersonPoseMotion later moves. Build places the trunk and face, Hair adds the hair and whatever
 * the look wears on it, and Swinging makes each arm and leg. PersonAnimator.Add turns off shadows
 * on the renderers it finds under the graphic, so the model has to be built before that call.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>A low-poly person facing +Z, about 1.7 units tall, dressed by a <see cref="CustomerLook"/>.</summary>
public static class CustomerModel
{
    private static readonly MeshDescription Ball = MeshDescription.Sphere(8, 6);
    private static readonly MeshDescription Limb = MeshDescription.Capsule(6, 1);

    public static CustomerParts Build(SceneObject graphic, CustomerLook look)
    {
        var pose = graphic.CreateChild("Pose");
        // Breadth scales both X and Z, height only Y. Parts are measured up from the pose's
        // origin, so a head centred at 1.62 rises to about 1.75 at height 1.08. The animation
        // writes the pose's position and angles but leaves this scale alone.
        pose.Transform.LocalScale = new Vector3(look.Breadth, look.Height, look.Breadth);
        var model = new ModelBuilder(graphic);
        model.Add("Body", MeshDescription.Capsule(8, 2), look.Shirt, new Vector3(0f, 1.08f, 0f), new Vector3(0.56f, 0.32f, 0.42f), parent: pose);
        model.Add("Hips", Ball, look.Legs, new Vector3(0f, 0.82f, 0f), new Vector3(0.5f, 0.26f, 0.38f), parent: pose);
        model.Add("Head", Ball, look.Skin, new Vector3(0f, 1.62f, 0f), new Vector3(0.46f), parent: pose);
        foreach (var side in new[] { -1f, 1f })
        {
            model.Add("Eye", MeshDescription.Sphere(4, 3), Palette.Eye, new Vector3(side * 0.1f, 1.66f, 0.21f), new Vector3(0.07f, 0.09f, 0.05f), parent: pose);
        }

        model.Add("Nose", Ball, look.Skin.Brightened(0.92f), new Vector3(0f, 1.58f, 0.23f), new Vector3(0.08f), parent: pose);
        Hair(model, pose, look);
        // The pivot lies close to the hips' centre at 0.82, so the leg turns from the hip.
        var legLeft = Swinging(model, pose, "LegLeft", new Vector3(-0.13f, 0.78f, 0f), look.Legs, new Vector3(0.2f, 0.34f, 0.2f));
        var legRight = Swinging(model, pose, "LegRight", new Vector3(0.13f, 0.78f, 0f), look.Legs, new Vector3(0.2f, 0.34f, 0.2f));
        var armLeft = Swinging(model, pose, "ArmLeft", new Vector3(-0.36f, 1.32f, 0f), look.Shirt, new Vector3(0.14f, 0.24f, 0.14f));
        var armRight = Swinging(model, pose, "ArmRight", new Vector3(0.36f, 1.32f, 0f), look.Shirt, new Vector3(0.14f, 0.24f, 0.14f));
        // Hands hang from the arm's joint, so they follow its swing; -0.6 is measured from the
        // shoulder, 0.72 above the pose's origin at rest.
        model.Add("Hand", Ball, look.Skin, new Vector3(0f, -0.6f, 0f), new Vector3(0.15f), parent: armLeft.SceneObject);
        var handRight = model.Add("Hand", Ball, look.Skin, new Vector3(0f, -0.6f, 0f), new Vector3(0.15f), parent: armRight.SceneObject);
        // The carry point hangs off the graphic, not the pose, so a held animal keeps its own proportions.
        var carry = graphic.CreateChild("Carry", new Vector3(0f, 2.25f * look.Height, 0.1f));
        // All seven arguments are Transforms, so the compiler won't notice two swapped.
        // PersonPoseMotion reads the carry point's local height once, when constructed, and bobs
        // around it, so that height must be final here: 2.25 * 1.08 = 2.43 for the tallest look.
        return new CustomerParts(pose.Transform, legLeft, legRight, armLeft, armRight, handRight.Transform, carry.Transform);
    }

    private static void Hair(ModelBuilder model, SceneObject pose, CustomerLook look)
    {
        model.Add("Hair", MeshDescription.Sphere(8, 4), look.Hair, new Vector3(0f, 1.72f, -0.03f), new Vector3(0.48f, 0.3f, 0.48f), parent: pose);
        // None has no case and leaves the hair bare; a new hat value would do the same until it
        // gets a case.
        switch (look.Hat)
        {
            case CustomerHat.Cap:
                model.Add("Cap", MeshDescription.Sphere(8, 4), look.HatColor, new Vector3(0f, 1.78f, -0.01f), new Vector3(0.5f, 0.26f, 0.5f), parent: pose);
                model.Add("Peak", MeshDescription.Box, look.HatColor, new Vector3(0f, 1.76f, 0.27f), new Vector3(0.36f, 0.04f, 0.24f), parent: pose);
                break;
            case CustomerHat.SunHat:
                model.Add("Brim", MeshDescription.Cylinder(12), look.HatColor, new Vector3(0f, 1.8f, 0f), new Vector3(0.8f, 0.04f, 0.8f), parent: pose);
                model.Add("Crown", MeshDescription.Cylinder(10), look.HatColor, new Vector3(0f, 1.9f, 0f), new Vector3(0.42f, 0.2f, 0.42f), parent: pose);
                // Slightly wider than the crown, 0.44 against 0.42, so the band shows around it
                // instead of vanishing inside.
                model.Add("Ribbon", MeshDescription.Cylinder(10), Palette.Awning, new Vector3(0f, 1.84f, 0f), new Vector3(0.44f, 0.06f, 0.44f), parent: pose);
                break;
            case CustomerHat.Beanie:
                model.Add("Beanie", MeshDescription.Sphere(8, 4), look.HatColor, new Vector3(0f, 1.8f, -0.02f), new Vector3(0.5f, 0.36f, 0.5f), parent: pose);
                model.Add("Bobble", Ball, Palette.Picket, new Vector3(0f, 2f, -0.02f), new Vector3(0.14f), parent: pose);
                break;
            case CustomerHat.Bun:
                // A bun is hair, so it takes the hair colour and ignores HatColor.
                model.Add("Bun", Ball, look.Hair, new Vector3(0f, 1.92f, -0.1f), new Vector3(0.24f), parent: pose);
                break;
        }
    }

    /// <summary>A limb hanging from a pivot at its top, so turning the pivot swings it.</summary>
    private static Transform Swinging(ModelBuilder model, SceneObject pose, string name, Vector3 pivot, Color color, Vector3 size)
    {
        // The joint itself stays unscaled and only the segment takes the limb's size, so a hand
        // hung from the joint isn't stretched with it.
        var joint = pose.CreateChild(name, pivot);
        model.Add("Segment", Limb, color, new Vector3(0f, -size.Y, 0f), size, parent: joint);
        return joint.Transform;
    }
}
