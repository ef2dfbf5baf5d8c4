using Menagerie.Platform.Events;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class SubscriptionLifetimeTests() : WorldTest
{
    private readonly Signal signal = new();
    private readonly List<string> journal = [];

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    public void A_handler_bound_while_enabled_hears_only_while_enabled_and_once_after_each_enable(string bindIn)
    {
        var listener = Listen(new SignalListener(signal, journal) { BindIn = bindIn });
        world.Step(0.01f);

        Assert.Equal(["heard"], RaiseAndTake());

        listener.Enabled = false;
        Assert.Empty(RaiseAndTake());

        listener.Enabled = true;
        listener.Enabled = false;
        listener.Enabled = true;
        Assert.Equal(["heard"], RaiseAndTake());
    }

    [Fact]
    public void Deactivating_a_parent_takes_the_handler_off_and_reactivating_it_puts_it_back()
    {
        var parent = world.CreateObject("parent");
        parent.CreateChild("child").AddComponent(new SignalListener(signal, journal));

        parent.SetActive(false);
        Assert.Empty(RaiseAndTake());

        parent.SetActive(true);
        Assert.Equal(["heard"], RaiseAndTake());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_component_or_its_object_takes_every_bound_handler_off(bool untilDestroyed)
    {
        var listener = Listen(new SignalListener(signal, journal) { UntilDestroyed = untilDestroyed });

        world.Destroy(listener.SceneObject);
        world.Step(0.01f);

        Assert.False(signal.HasSubscribers);

        var other = Listen(new SignalListener(signal, journal) { UntilDestroyed = untilDestroyed });
        world.Destroy(other);
        world.Step(0.01f);

        Assert.False(signal.HasSubscribers);
    }

    [Fact]
    public void A_handler_bound_while_the_object_is_inactive_waits_for_it_to_become_active()
    {
        var obj = world.CreateObject("listener");
        var listener = obj.AddComponent(new SignalListener(signal, journal) { BindIn = "never" });
        obj.SetActive(false);

        listener.BindNow();
        Assert.Empty(RaiseAndTake());

        obj.SetActive(true);
        Assert.Equal(["heard"], RaiseAndTake());
    }

    [Fact]
    public void A_component_made_disabled_binds_in_awake_and_hears_from_its_first_enable()
    {
        var listener = Listen(new SignalListener(signal, journal) { Enabled = false });
        Assert.Empty(RaiseAndTake());

        listener.Enabled = true;
        Assert.Equal(["heard"], RaiseAndTake());
    }

    [Fact]
    public void A_handler_bound_until_destroyed_keeps_hearing_while_disabled_and_inactive()
    {
        var listener = Listen(new SignalListener(signal, journal) { UntilDestroyed = true });

        listener.Enabled = false;
        listener.SceneObject.SetActive(false);

        Assert.Equal(["heard"], RaiseAndTake());
    }

    [Fact]
    public void Re_enabling_puts_the_handlers_back_in_the_order_they_were_bound()
    {
        var listener = Listen(new SignalListener(signal, journal) { Labels = ["first", "second", "third"] });

        listener.Enabled = false;
        listener.Enabled = true;

        Assert.Equal(["first", "second", "third"], RaiseAndTake());
    }

    [Fact]
    public void A_destroyed_component_refuses_to_bind()
    {
        var listener = Listen(new SignalListener(signal, journal) { BindIn = "never" });
        world.Destroy(listener);
        world.Step(0.01f);

        var error = Assert.Throws<InvalidOperationException>(listener.BindNow);
        Assert.Contains("destroyed", error.Message, StringComparison.Ordinal);
        Assert.False(signal.HasSubscribers);
    }

    private SignalListener Listen(SignalListener listener) => world.CreateObject("listener").AddComponent(listener);

    private List<string> RaiseAndTake()
    {
        signal.Raise();
        var heard = journal.ToList();
        journal.Clear();
        return heard;
    }
}
