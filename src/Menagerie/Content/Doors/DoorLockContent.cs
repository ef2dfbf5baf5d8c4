using Menagerie.Content.Animals;
using Menagerie.Content.Screens;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Progression;

namespace Menagerie.Content.Doors;

/// <summary>
/// A locked passage in front of a cash area: the gate (or barrier) with a padlock sign over it while the player's
/// level is too low, and the cash area behind it once the level is reached. Walking up to the locked gate rattles
/// it and shows the level it opens at; below <c>showLevel</c> none of it is there yet.
/// </summary>
public static class DoorLockContent
{
    public const float RattleSeconds = 0.45f;
    public const float Width = 3.2f;
    public const float HedgeLength = 1.2f;

    private static readonly Color Hedge = Color.FromBytes(52, 140, 70);
    private static readonly Color HedgeLight = Color.FromBytes(80, 170, 84);
    private static readonly Color Plank = Color.FromBytes(190, 134, 80);
    private static readonly Color Post = Color.FromBytes(140, 92, 52);
    private static readonly Color Stripe = Color.FromBytes(235, 72, 60);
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

        var locked = root.CreateChild("LockedDoor");
        locked.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(Width + (2f * HedgeLength), 2f, 0.6f) });
        var leaf = style == DoorStyle.HedgeGate ? BuildHedgeGate(locked) : BuildBarrier(locked);
        var relay = locked.CreateChild("Front", new Vector3(0f, 1f, -1.2f));
        relay.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Width + 1f, 2f, 2f) });
        var badge = LevelBadgeContent.Build(locked, 3.6f);
        return root.AddComponent(new DoorLock
        {
            cashAreaObject = holder,
            levelLockObject = locked,
            lockImageObject = BuildPadlock(locked),
            levelUI = badge,
            levelLockCollider = relay.AddComponent<ColliderManager>(),
            lockLevel = lockLevel,
            showLevel = showLevel,
            doorAnimation = leaf.AddComponent<ClipPlayer>().AddClip(RattleClip()),
            lockedSound = GameSounds.UpgradeRefused,
        });
    }

    private static SceneObject BuildHedgeGate(SceneObject locked)
    {
        var model = new ModelBuilder(locked);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((Width / 2f) + (HedgeLength / 2f));
            model.Add(side < 0f ? "HedgeLeft" : "HedgeRight", MeshDescription.Box, Hedge, new Vector3(x, 0.7f, 0f), new Vector3(HedgeLength, 1.4f, 0.9f));
            model.Add(side < 0f ? "TopLeft" : "TopRight", MeshDescription.Sphere(8, 4), HedgeLight, new Vector3(x, 1.4f, 0f), new Vector3(HedgeLength + 0.1f, 0.6f, 1f));
            model.Add(side < 0f ? "PostLeft" : "PostRight", MeshDescription.Box, Post, new Vector3(side * (Width / 2f), 0.8f, 0f), new Vector3(0.22f, 1.6f, 0.22f));
        }

        var leaf = locked.CreateChild("Gate", new Vector3(-Width / 2f, 0f, 0f));
        for (var i = 0; i < 6; i++)
        {
            model.Add($"Plank_{i}", MeshDescription.Box, Plank, new Vector3(0.32f + (i * 0.51f), 0.65f, 0f), new Vector3(0.36f, 1.1f, 0.08f), parent: leaf);
        }

        model.Add("RailTop", MeshDescription.Box, Post, new Vector3(Width / 2f, 1f, -0.06f), new Vector3(Width - 0.2f, 0.12f, 0.06f), parent: leaf);
        model.Add("RailLow", MeshDescription.Box, Post, new Vector3(Width / 2f, 0.35f, -0.06f), new Vector3(Width - 0.2f, 0.12f, 0.06f), parent: leaf);
        return leaf;
    }

    private static SceneObject BuildBarrier(SceneObject locked)
    {
        var model = new ModelBuilder(locked);
        foreach (var side in new[] { -1f, 1f })
        {
            model.Add(side < 0f ? "PostLeft" : "PostRight", MeshDescription.Cylinder(8), Post, new Vector3(side * (Width / 2f), 0.6f, 0f), new Vector3(0.34f, 1.2f, 0.34f));
        }

        var leaf = locked.CreateChild("Barrier", new Vector3(-Width / 2f, 0.95f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var color = i % 2 == 0 ? Color.White : Stripe;
            model.Add($"Stripe_{i}", MeshDescription.Box, color, new Vector3(0.32f + (i * 0.64f), 0f, 0f), new Vector3(0.64f, 0.3f, 0.3f), parent: leaf);
        }

        return leaf;
    }

    private static SceneObject BuildPadlock(SceneObject locked)
    {
        var sign = WorldBadgeCanvas.Create(locked, "LockIcon", 2.2f, new Vector2(96f, 96f), 100f);
        var tile = sign.CreateChild("Tile").AddComponent(new UIImage { Sprite = HudIcons.Disc, Color = PadlockTile, RaycastTarget = false });
        tile.Rect.Stretch();
        var icon = tile.SceneObject.CreateChild("Padlock").AddComponent(new UIImage { Sprite = DoorIcons.Padlock, Color = Color.White, RaycastTarget = false });
        icon.Rect.Stretch(14f);
        return sign;
    }

    /// <summary>The gate shakes on its hinges and settles: it will not open.</summary>
    private static AnimationClip RattleClip() => new AnimationClip(DoorLock.LockedClip).Rotation(
        string.Empty,
        null,
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.06f, -5f), new Keyframe(0.14f, 4f), new Keyframe(0.23f, -3f), new Keyframe(0.32f, 1.5f), new Keyframe(RattleSeconds, 0f)),
        null).AsDecorative();
}
