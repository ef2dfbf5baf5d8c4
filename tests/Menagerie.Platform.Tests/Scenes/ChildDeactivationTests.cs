namespace Menagerie.Platform.Tests.Scenes;

public sealed class ChildDeactivationTests() : WorldTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void Deactivating_a_child_disables_its_components_and_those_of_its_active_children_only()
    {
        var parent = world.CreateObject("parent");
        var child = parent.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        var hidden = child.CreateChild("hidden");
        foreach (var obj in new[] { parent, child, grandchild, hidden })
        {
            obj.AddComponent(new HookRecorder { Label = obj.Name, Journal = journal });
        }

        hidden.SetActive(false);
        journal.Clear();

        child.SetActive(false);

        Assert.Equal(["child.OnDisable", "grandchild.OnDisable"], journal);
    }
}
