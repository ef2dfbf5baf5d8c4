using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class DestroyNoticeTests : WorldTest
{
    private readonly SceneObject parent;
    private readonly NotesDisable component;

    public DestroyNoticeTests()
    {
        world.Scenes.Register("Next", _ => { });
        parent = world.CreateObject("parent");
        component = parent.CreateChild("child").AddComponent<NotesDisable>();
    }

    public static TheoryData<string, bool> Endings => new()
    {
        { "switch the component off", false },
        { "switch the parent off", false },
        { "destroy the component", true },
        { "destroy the parent", true },
        { "load another scene", true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void OnDisable_can_tell_a_destroy_from_a_switch_off(string ending, bool destroying)
    {
        switch (ending)
        {
            case "switch the component off":
                component.Enabled = false;
                break;
            case "switch the parent off":
                parent.SetActive(false);
                break;
            case "destroy the component":
                world.Destroy(component);
                break;
            case "destroy the parent":
                world.Destroy(parent);
                break;
            default:
                world.Scenes.Load("Next");
                break;
        }

        world.Step(0.01f);

        Assert.Equal([destroying], component.SeenInOnDisable);
    }

    private sealed class NotesDisable : Component
    {
        public List<bool> SeenInOnDisable { get; } = [];

        protected internal override void OnDisable() => SeenInOnDisable.Add(IsBeingDestroyed);
    }
}
