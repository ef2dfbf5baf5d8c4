/*
 * Walks one object through a chain of switches, moves and a destroy above it, without ever
 * touching its own switch. The steps build on each other, so their order matters.
 */
namespace Menagerie.Platform.Tests.Scenes;

/// <summary>An object's activity in the scene follows every change above it, read before and after each one.</summary>
public sealed class ActiveInHierarchyTests() : WorldTest
{
    [Fact]
    public void Activity_follows_switches_moves_and_destroys_anywhere_above_the_object()
    {
        var grandparent = world.CreateObject("grandparent");
        var parent = grandparent.CreateChild("parent");
        var child = parent.CreateChild("child");
        var elsewhere = world.CreateObject("elsewhere");
        Assert.True(child.ActiveInHierarchy);

        grandparent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(parent.ActiveInHierarchy);

        // Leaving the inactive branch is enough to make the child active again.
        child.Transform.SetParent(elsewhere.Transform);
        Assert.True(child.ActiveInHierarchy);

        elsewhere.SetActive(false);
        Assert.False(child.ActiveInHierarchy);

        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);

        // Switched on before the child returns, since the parent would otherwise still be
        // inactive.
        grandparent.SetActive(true);
        child.Transform.SetParent(parent.Transform);
        Assert.True(child.ActiveInHierarchy);

        // The child no longer hangs under this object, so the switch must not affect it.
        elsewhere.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        // Destroys the object two levels up; the child is read after a step and must then be
        // inactive.
        world.Destroy(grandparent);
        world.Step(0.02f);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(elsewhere.ActiveInHierarchy);
    }
}
