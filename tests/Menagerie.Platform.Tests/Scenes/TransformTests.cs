/*
 * Checks how a transform's world and local poses relate through a parent, on objects made in the
 * world that WorldTest provides; positions are compared within 1e-4 because rotation leaves float
 * rounding.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class TransformTests() : WorldTest(seed: 0)
{
    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent).Transform;

        // The parent applies scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2),
        // the 90 degree turn about Y makes it (2, 0, 0), and adding (10, 0, 0) gives (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);

        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Forward) < 1e-4f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_setting_a_world_position_under_a_parent_lands_there()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotations.FromEuler(0, 45, 0);
        var child = world.CreateObject("child").Transform;
        child.Position = new Vector3(5, 5, 5);

        child.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(5, 5, 5), child.Position) < 1e-4f);

        child.Position = new Vector3(-2, 0, 4);
        Assert.True(Vector3.Distance(new Vector3(-2, 0, 4), child.Position) < 1e-4f);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var parent = world.CreateObject("parent").Transform;
        var child = world.CreateObject("child", parent).Transform;

        // The child already hangs below the parent, so this link would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
