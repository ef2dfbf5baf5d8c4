using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Tests.Rendering;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class TransformCachingTests() : WorldTest(seed: 0)
{
    private static readonly Vector3Tolerance Close = new(1e-4f);

    private long Built => world.Counters.MatricesBuilt;

    /// <summary>root → middle → leaf, each a step along X and the root turned a quarter about Y.</summary>
    private (Transform Root, Transform Middle, Transform Leaf) Chain()
    {
        var root = world.CreateObject("root").Transform;
        root.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        var middle = world.CreateObject("middle", root).Transform;
        middle.LocalPosition = new Vector3(1f, 0f, 0f);
        var leaf = world.CreateObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        return (root, middle, leaf);
    }

    [Fact]
    public void A_world_matrix_is_built_once_and_again_only_for_what_moved()
    {
        var (root, middle, leaf) = Chain();

        var before = Built;
        _ = leaf.LocalToWorldMatrix;
        Assert.Equal(3, Built - before);

        before = Built;
        _ = leaf.LocalToWorldMatrix;
        _ = leaf.Position;
        _ = leaf.Rotation;
        _ = leaf.LossyScale;
        _ = middle.Position;
        Assert.Equal(0, Built - before);

        leaf.LocalPosition = new Vector3(2f, 0f, 0f);
        before = Built;
        _ = leaf.LocalToWorldMatrix;
        Assert.Equal(1, Built - before);

        root.Position = new Vector3(0f, 5f, 0f);
        before = Built;
        _ = leaf.LocalToWorldMatrix;
        Assert.Equal(3, Built - before);
    }

    [Fact]
    public void Where_an_object_is_and_which_way_it_faces_are_read_without_building_its_matrix()
    {
        var (_, middle, _) = Chain();
        var model = world.CreateObject("model", middle).Transform;
        model.LocalRotation = Rotations.FromEuler(0f, 30f, 0f);

        var before = Built;
        _ = model.Position;
        _ = model.Forward;
        _ = model.LossyScale;
        _ = model.TransformPoint(Vector3.Zero);

        // At its parent's origin it is where the middle is, and the middle's position needs only the root's matrix.
        Assert.Equal(1, Built - before);
        Assert.Equal(middle.Position, model.Position);
    }

    [Fact]
    public void Position_and_rotation_read_apart_from_the_matrix_are_the_same_numbers_as_the_matrix_gives()
    {
        var (root, middle, leaf) = Chain();
        root.LocalScale = new Vector3(1.3f, 0.7f, 2.1f);
        middle.LocalRotation = Rotations.FromEuler(17f, -41f, 63f);
        leaf.LocalPosition = new Vector3(0.37f, -1.9f, 5.3f);
        var child = world.CreateObject("at leaf's origin", leaf).Transform;
        var (leafPosition, childPosition, leafRotation) = (leaf.Position, child.Position, leaf.Rotation);

        // Read again through the matrices, from fresh caches: seeded runs depend on the very same bits either way.
        root.LocalPosition = new Vector3(0.5f, 0f, 0f);
        root.LocalPosition = Vector3.Zero;
        Assert.Equal(leafPosition, leaf.LocalToWorldMatrix.Translation);
        Assert.Equal(childPosition, child.LocalToWorldMatrix.Translation);
        Assert.Equal(leafRotation, leaf.Rotation);
    }

    public static TheoryData<string, string> ReadsAndChanges => new()
    {
        { "position", "move" },
        { "position", "turn" },
        { "position", "scale" },
        { "rotation", "turn" },
        { "rotation", "move, read, turn" },
        { "lossy scale", "scale" },
        { "lossy scale", "move, read, scale" },
    };

    /// <summary>A child one step along X under a root; what is read first is kept, and must follow every change of the root.</summary>
    [Theory]
    [MemberData(nameof(ReadsAndChanges))]
    public void What_a_child_kept_follows_a_root_changed_after_only_that_was_read(string read, string change)
    {
        var (root, child) = RootAndChild();
        var first = Read(child, read);

        foreach (var step in change.Split(", "))
        {
            if (step == "read")
            {
                Assert.Equal(Read(RootAndChild(root).Child, read), Read(child, read), Close);
                continue;
            }

            Action apply = step switch
            {
                "move" => () => root.LocalPosition = new Vector3(4f, 0f, 0f),
                "turn" => () => root.LocalRotation = Rotations.FromEuler(0f, 90f, 0f),
                _ => () => root.LocalScale = new Vector3(2f),
            };
            apply();
        }

        var expected = Read(RootAndChild(root).Child, read);
        Assert.NotEqual(expected, first);
        Assert.Equal(expected, Read(child, read), Close);
    }

    [Fact]
    public void Kept_poses_follow_their_parent_while_siblings_stop_keeping_and_children_come_and_go()
    {
        var root = world.CreateObject("root").Transform;
        var (quiet, kept, gone) = (Child("quiet", root), Child("kept", root), Child("gone", root));
        var other = world.CreateObject("other").Transform;
        var newcomer = Child("newcomer", other);
        _ = (quiet.Position, kept.Position, gone.Position, newcomer.Position);

        // One child drops what it kept by moving itself, one is destroyed, one arrives having kept its pose elsewhere.
        quiet.LocalPosition = new Vector3(0f, 2f, 0f);
        world.Destroy(gone.SceneObject);
        world.Step(0.02f);
        newcomer.SetParent(root, keepWorldPose: false);
        _ = newcomer.Position;

        root.LocalPosition = new Vector3(0f, 0f, 5f);
        other.LocalPosition = new Vector3(0f, -9f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 5f), kept.Position);
        Assert.Equal(new Vector3(1f, 0f, 5f), newcomer.Position);
        Assert.Equal(new Vector3(0f, 2f, 5f), quiet.Position);

        root.LocalPosition = new Vector3(0f, 0f, 7f);
        Assert.Equal(new Vector3(1f, 0f, 7f), kept.Position);
        Assert.Equal(new Vector3(1f, 0f, 7f), newcomer.Position);
    }

    private Transform Child(string name, Transform parent)
    {
        var child = world.CreateObject(name, parent).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        return child;
    }

    private (Transform Root, Transform Child) RootAndChild(Transform? like = null)
    {
        var root = world.CreateObject("root").Transform;
        if (like is not null)
        {
            (root.LocalPosition, root.LocalRotation, root.LocalScale) = (like.LocalPosition, like.LocalRotation, like.LocalScale);
        }

        return (root, Child("child", root));
    }

    private static Vector3 Read(Transform transform, string what) => what switch
    {
        "position" => transform.Position,
        "rotation" => transform.Forward,
        _ => transform.LossyScale,
    };

    [Fact]
    public void Kept_poses_follow_a_parent_that_moves_turns_and_scales_after_they_were_read()
    {
        var (root, middle, leaf) = Chain();
        Assert.Equal(new Vector3(0f, 0f, -2f), leaf.Position, Close);

        root.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(10f, 0f, -2f), leaf.Position, Close);

        root.Rotation = Quaternion.Identity;
        Assert.Equal(new Vector3(12f, 0f, 0f), leaf.Position, Close);
        Assert.Equal(Vector3.UnitZ, leaf.Forward, Close);

        middle.LocalScale = new Vector3(3f);
        Assert.Equal(new Vector3(14f, 0f, 0f), leaf.Position, Close);
        Assert.Equal(new Vector3(3f), leaf.LossyScale, Close);
        Assert.Equal(new Vector3(1f, 0f, 0f), leaf.InverseTransformPoint(new Vector3(17f, 0f, 0f)), Close);
    }

    [Fact]
    public void A_kept_pose_follows_a_new_parent()
    {
        var (_, middle, leaf) = Chain();
        var other = world.CreateObject("other").Transform;
        other.Position = new Vector3(0f, 7f, 0f);
        _ = leaf.Position;

        leaf.SetParent(other, keepWorldPose: false);
        Assert.Equal(new Vector3(1f, 7f, 0f), leaf.Position, Close);

        leaf.SetParent(middle, keepWorldPose: true);
        Assert.Equal(new Vector3(1f, 7f, 0f), leaf.Position, Close);
        middle.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector3(1f, 7f, 1f), leaf.Position, Close);
    }

    public static TheoryData<string> Moves => ["own position", "own rotation", "own scale", "parent moves", "grandparent turns", "new parent"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_version_grows_with_every_change_of_the_world_pose(string move)
    {
        var (root, middle, leaf) = Chain();
        _ = leaf.LocalToWorldMatrix;
        var version = leaf.Version;

        Action change = move switch
        {
            "own position" => () => leaf.LocalPosition = new Vector3(0f, 1f, 0f),
            "own rotation" => () => leaf.LocalRotation = Rotations.FromEuler(10f, 0f, 0f),
            "own scale" => () => leaf.LocalScale = new Vector3(2f),
            "parent moves" => () => middle.LocalPosition = new Vector3(0f, 3f, 0f),
            "grandparent turns" => () => root.Rotation = Quaternion.Identity,
            _ => () => leaf.SetParent(null),
        };
        change();

        Assert.NotEqual(version, leaf.Version);
    }

    [Fact]
    public void Reading_or_writing_the_same_values_keeps_the_version_and_the_kept_matrix()
    {
        var (root, _, leaf) = Chain();
        _ = leaf.LocalToWorldMatrix;
        var version = leaf.Version;
        var before = Built;

        _ = leaf.Position;
        leaf.LocalPosition = leaf.LocalPosition;
        root.Rotation = root.Rotation;
        root.LocalScale = Vector3.One;
        _ = leaf.LocalToWorldMatrix;

        Assert.Equal(version, leaf.Version);
        Assert.Equal(0, Built - before);
    }

    [Fact]
    public void The_kept_root_follows_a_move_to_another_parent_anywhere_above()
    {
        var (root, middle, leaf) = Chain();
        Assert.Same(root, leaf.Root);

        var other = world.CreateObject("other").Transform;
        middle.SetParent(other);
        Assert.Same(other, leaf.Root);

        middle.SetParent(null);
        Assert.Same(middle, leaf.Root);
        Assert.Same(root, root.Root);
    }
}
