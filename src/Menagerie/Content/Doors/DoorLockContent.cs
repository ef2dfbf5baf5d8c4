using Menagerie.Content.Animals;
using Menagerie.Content.Screens;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.Progression;

namespace Menagerie.Content.Doors;

/// <summary>
/// A locked passage in front of a cash area: a wooden gate under a leafy arch between two hedges (or a striped
/// barrier between its posts), with a padlock sign over it while the player's level is too low, and the cash area
/// behind it once the level is reached. Walking up to the locked gate rattles it and shows the level it opens at;
/// on the unlock the gate swings open (the barrier lifts) and stays open. Below <c>showLevel</c> none of it is there.
/// </summary>
public static class DoorLockContent
{
    public const float RattleSeconds = 0.45f;
    public const float OpenSeconds = 0.9f;
    public const float Width = 3.2f;
    public const float HedgeLength = 1.4f;
    public const float HedgeDepth = 1.1f;
    public const float PostHeight = 2.3f;

    /// <summary>
    /// Where the padlock hangs: before the leaf on the side the player comes from, as over the leaf the arbor's slats,
    /// which cross the camera's view, would hide it; and low enough that the hint line at the top of the screen
    /// leaves it clear while the player stands at the gate.
    /// </summary>
    public const float SignAhead = 0.55f;
    public const float SignHeight = 2.9f;

    /// <summary>How far the arbor over the hedge gate reaches along the lane.</summary>
    public const float ArborDepth = 1.2f;

    /// <summary>How far each leaf turns open: the gate swings away from the player, the barrier lifts nearly upright.</summary>
    public const float GateOpenDegrees = -105f;
    public const float BarrierOpenDegrees = 82f;

    private static readonly Color Hedge = Color.FromBytes(52, 140, 70);
    private static readonly Color HedgeLight = Color.FromBytes(80, 170, 84);
    private static readonly Color Plank = Color.FromBytes(196, 140, 84);
    private static readonly Color Post = Color.FromBytes(120, 78, 44);
    private static readonly Color Stripe = Color.FromBytes(235, 72, 60);
    private static readonly Color Metal = Color.FromBytes(70, 76, 88);
    private static readonly Color PadlockTile = Color.FromBytes(40, 52, 90);

    /// <summary>
    /// Builds the passage at <paramref name="position"/>, facing <paramref name="yawDegrees"/> (the side the player
    /// comes from), and moves <paramref name="cashArea"/> under it so the door decides when it is offered.
    /// </summary>
    public static DoorLock Build(World world, string name, DoorStyle style, Vector3 position, float yawDegrees, SceneObject cashArea, int showLevel, int lockLevel)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);

        // The area switches its own object off once paid; the holder only decides whether it may be offered.
        var holder = root.CreateChild("CashAreaHolder");
        cashArea.Transform.SetParent(holder.Transform, keepWorldPose: true);

        // The gateway stays when the door opens; only what bars the way and tells the level goes with the lock.
        var gateway = root.CreateChild("Gateway");
        var leaf = style == DoorStyle.HedgeGate ? BuildHedgeGate(gateway) : BuildBarrier(gateway);
        var locked = root.CreateChild("LockedDoor");
        var leafZ = leaf.Transform.LocalPosition.Z;
        locked.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, leafZ), Size = new Vector3(Width, 2f, 0.6f) });
        var relay = locked.CreateChild("Front", new Vector3(0f, 1f, leafZ - 1.2f));
        relay.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Width + 1f, 2f, 2f) });
        var sign = locked.CreateChild("LockSign", new Vector3(0f, SignHeight, leafZ - SignAhead));

        // The level badge shows in the padlock's place as the player walks up: a hair higher, so nearer the camera
        // above and drawn after it, its square covers the round padlock.
        var badge = LevelBadgeContent.Build(sign, 0.05f);
        var axis = style == DoorStyle.HedgeGate ? Axis.Y : Axis.Z;
        var opened = style == DoorStyle.HedgeGate ? GateOpenDegrees : BarrierOpenDegrees;
        return root.AddComponent(new DoorLock
        {
            cashAreaObject = holder,
            levelLockObject = locked,
            lockImageObject = BuildPadlock(sign),
            levelUI = badge,
            levelLockCollider = relay.AddComponent<ColliderManager>(),
            lockLevel = lockLevel,
            showLevel = showLevel,
            doorAnimation = leaf.AddComponent<ClipPlayer>().AddClip(RattleClip(axis)).AddClip(OpenClip(axis, opened)).AddClip(OpenedClip(axis, opened)),
            lockedSound = GameSounds.UpgradeRefused,
            openSound = GameSounds.DoorOpen,
        });
    }

    /// <summary>
    /// Where the passage stays solid once open, on the ground: the hedge gate's two hedges (the barrier has nothing
    /// in the way). Paths round them go through the gap instead of into the hedge.
    /// </summary>
    public static IEnumerable<NavObstacle> Obstacles(DoorStyle style, Vector3 position, float yawDegrees)
    {
        if (style != DoorStyle.HedgeGate)
        {
            yield break;
        }

        var turn = Rotations.FromEuler(0f, yawDegrees, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var middle = position + Vector3.Transform(new Vector3(HedgeCentreX(side), 0f, 0f), turn);
            var extent = Vector3.Abs(Vector3.Transform(new Vector3(HedgeLength, 0f, HedgeDepth), turn));
            yield return new BoxObstacle(GroundRect.FromCenter(new Vector2(middle.X, middle.Z), new Vector2(extent.X, extent.Z)));
        }
    }

    /// <summary>
    /// Two hedges with a gap for the lane, a wooden arbor over the gap (posts on both sides of the lane, beams across
    /// it and slats along it, leaves climbing over the top), and a picket gate hung on the arbor's near left post.
    /// The slats run along the lane, so the camera, which looks along the gate, still sees the arbor's ladder.
    /// </summary>
    private static SceneObject BuildHedgeGate(SceneObject gateway)
    {
        var model = new ModelBuilder(gateway);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = HedgeCentreX(side);
            var hedge = model.Add(side < 0f ? "HedgeLeft" : "HedgeRight", MeshDescription.Box, Hedge, new Vector3(x, 0.65f, 0f), new Vector3(HedgeLength, 1.3f, HedgeDepth)).SceneObject;
            hedge.AddComponent(new BoxCollider());
            model.Add(side < 0f ? "TopLeft" : "TopRight", MeshDescription.Sphere(10, 5), HedgeLight, new Vector3(x, 1.3f, 0f), new Vector3(HedgeLength + 0.1f, 0.55f, 1.2f));
        }

        BuildArbor(gateway);
        var leaf = gateway.CreateChild("Gate", new Vector3(-Width / 2f, 0f, -ArborDepth / 2f));
        const float LeafWidth = Width - 0.1f;
        for (var i = 0; i < 7; i++)
        {
            var x = 0.05f + (LeafWidth / 14f) + (i * LeafWidth / 7f);
            var tall = 1.25f - (0.18f * MathF.Abs(i - 3f) / 3f);
            model.Add($"Picket_{i}", MeshDescription.Box, Plank, new Vector3(x, 0.2f + (tall / 2f), 0f), new Vector3(0.3f, tall, 0.12f), parent: leaf);
            model.Add($"PicketTip_{i}", MeshDescription.Box, Plank, new Vector3(x, 0.2f + tall, 0f), new Vector3(0.21f, 0.21f, 0.12f), new Vector3(0f, 0f, 45f), leaf);
        }

        model.Add("RailTop", MeshDescription.Box, Post, new Vector3(LeafWidth / 2f, 1.05f, -0.1f), new Vector3(LeafWidth, 0.14f, 0.08f), parent: leaf);
        model.Add("RailLow", MeshDescription.Box, Post, new Vector3(LeafWidth / 2f, 0.4f, -0.1f), new Vector3(LeafWidth, 0.14f, 0.08f), parent: leaf);
        var brace = MathF.Atan2(0.65f, LeafWidth) * 180f / MathF.PI;
        model.Add("Brace", MeshDescription.Box, Post, new Vector3(LeafWidth / 2f, 0.72f, -0.1f), new Vector3(LeafWidth * 1.03f, 0.12f, 0.08f), new Vector3(0f, 0f, brace), leaf);
        model.Add("Latch", MeshDescription.Box, Metal, new Vector3(LeafWidth - 0.12f, 0.8f, -0.16f), new Vector3(0.22f, 0.08f, 0.06f), parent: leaf);
        return leaf;
    }

    private static float HedgeCentreX(float side) => side * ((Width / 2f) + (HedgeLength / 2f) + 0.1f);

    /// <summary>The arbor over the gap; it fades while the keeper walks under it.</summary>
    private static void BuildArbor(SceneObject gateway)
    {
        var arbor = gateway.CreateChild("Arbor");
        var model = new ModelBuilder(arbor);
        var beamY = PostHeight + 0.09f;
        foreach (var z in new[] { -ArborDepth / 2f, ArborDepth / 2f })
        {
            foreach (var x in new[] { -Width / 2f, Width / 2f })
            {
                model.Add("Post", MeshDescription.Box, Post, new Vector3(x, PostHeight / 2f, z), new Vector3(0.24f, PostHeight, 0.24f));
            }

            model.Add("Beam", MeshDescription.Box, Post, new Vector3(0f, beamY, z), new Vector3(Width + 0.8f, 0.18f, 0.16f));
        }

        const int Slats = 7;
        for (var i = 0; i < Slats; i++)
        {
            var x = ((i / (Slats - 1f)) - 0.5f) * (Width + 0.4f);
            model.Add($"Slat_{i}", MeshDescription.Box, Plank, new Vector3(x, beamY + 0.15f, 0f), new Vector3(0.14f, 0.12f, ArborDepth + 0.5f));
        }

        // Leaves climb the posts and gather over the top near the sides, leaving the middle of the ladder to be seen.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * Width / 2f;
            model.Add("LeavesTop", MeshDescription.Sphere(8, 4), Hedge, new Vector3(x * 0.92f, beamY + 0.25f, 0f), new Vector3(0.9f, 0.45f, ArborDepth + 0.3f));
            model.Add("LeavesLow", MeshDescription.Sphere(8, 4), HedgeLight, new Vector3(x, 1.6f, -ArborDepth / 2f), new Vector3(0.45f, 0.8f, 0.4f));
            model.Add("LeavesHigh", MeshDescription.Sphere(8, 4), HedgeLight, new Vector3(x * 0.7f, beamY + 0.3f, ArborDepth / 2f), new Vector3(0.5f, 0.35f, 0.45f));
        }

        arbor.AddComponent<Occluder>();
    }

    /// <summary>A red-and-white boom on a post with a counterweight, resting in a fork on the far post.</summary>
    private static SceneObject BuildBarrier(SceneObject gateway)
    {
        var model = new ModelBuilder(gateway);
        model.Add("PostLeft", MeshDescription.Box, Metal, new Vector3(-Width / 2f, 0.55f, 0f), new Vector3(0.45f, 1.1f, 0.45f));
        model.Add("PostRight", MeshDescription.Cylinder(8), Post, new Vector3(Width / 2f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f));
        model.Add("Fork", MeshDescription.Box, Metal, new Vector3(Width / 2f, 0.92f, 0f), new Vector3(0.3f, 0.08f, 0.34f));
        var leaf = gateway.CreateChild("Barrier", new Vector3(-Width / 2f, 1.05f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var color = i % 2 == 0 ? Color.White : Stripe;
            model.Add($"Stripe_{i}", MeshDescription.Box, color, new Vector3(0.36f + (i * 0.66f), 0f, 0f), new Vector3(0.66f, 0.26f, 0.26f), parent: leaf);
        }

        model.Add("Counterweight", MeshDescription.Box, Metal, new Vector3(-0.4f, 0f, 0f), new Vector3(0.5f, 0.36f, 0.36f), parent: leaf);
        return leaf;
    }

    private static SceneObject BuildPadlock(SceneObject place)
    {
        var sign = WorldBadgeCanvas.Create(place, "LockIcon", 0f, new Vector2(88f, 88f), 100f);
        var tile = sign.CreateChild("Tile").AddComponent(new UIImage { Sprite = HudIcons.Disc, Color = PadlockTile, RaycastTarget = false });
        tile.Rect.Stretch();
        var icon = tile.SceneObject.CreateChild("Padlock").AddComponent(new UIImage { Sprite = DoorIcons.Padlock, Color = Color.White, RaycastTarget = false });
        icon.Rect.Stretch(14f);
        return sign;
    }

    /// <summary>The gate shakes on its hinges and settles: it will not open.</summary>
    private static AnimationClip RattleClip(Axis axis) => Turn(
        new AnimationClip(DoorLock.LockedClip),
        axis,
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.06f, -5f), new Keyframe(0.14f, 4f), new Keyframe(0.23f, -3f), new Keyframe(0.32f, 1.5f), new Keyframe(RattleSeconds, 0f))).AsDecorative();

    /// <summary>The leaf turns open past its rest and settles back into it.</summary>
    private static AnimationClip OpenClip(Axis axis, float degrees) => Turn(
        new AnimationClip(DoorLock.OpenClip),
        axis,
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.12f, degrees * 0.06f), new Keyframe(OpenSeconds * 0.75f, degrees * 1.06f), new Keyframe(OpenSeconds, degrees)));

    /// <summary>The leaf at once in its open rest, for a door that was already open when the level began.</summary>
    private static AnimationClip OpenedClip(Axis axis, float degrees) => Turn(new AnimationClip(DoorLock.OpenedClip), axis, new AnimationCurve(new Keyframe(0f, degrees)));

    private static AnimationClip Turn(AnimationClip clip, Axis axis, AnimationCurve curve) =>
        axis == Axis.Y ? clip.Rotation(string.Empty, null, curve, null) : clip.Rotation(string.Empty, null, null, curve);

    private enum Axis
    {
        Y,
        Z,
    }
}
