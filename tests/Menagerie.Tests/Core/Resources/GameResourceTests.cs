/*
 * Checks the order of steps in the GameResource base class, using a subclass that writes each hook
 * call to a journal. Loading only calls LoadValue; assigning value saves, then calls
 * OnValueChanged, then the listeners.
 */
using Menagerie.Core.Resources;

namespace Menagerie.Tests.Core.Resources;

public sealed class GameResourceTests
{
    private readonly JournalResource resource = new();

    [Fact]
    public void OnAwake_loads_the_value_without_saving_or_notifying()
    {
        resource.stored = 42;

        resource.OnAwake();

        Assert.Equal(42, resource.value);
        Assert.Equal(["Load"], resource.Journal);
    }

    /// <summary>
    /// An equal value is not skipped: assigning 7 over 7 still runs the full save and notify
    /// sequence.
    /// </summary>
    [Fact]
    public void Writing_the_value_it_already_has_saves_and_notifies_once_each()
    {
        resource.stored = 7;
        resource.OnAwake();

        resource.value = 7;

        Assert.Equal(["Load", "Save 7", "Changed 7->7", "Listener 7"], resource.Journal);
    }

    /// <summary>
    /// The registrations are first, second, first. Removing the latest match leaves first, second;
    /// removing the earliest would leave second, first. The unknown Hearer is another object, so
    /// its delegate equals none of them and nothing is removed.
    /// </summary>
    [Fact]
    public void Listeners_run_in_registration_order_and_unregistering_removes_only_the_latest_equal_one()
    {
        var heard = new List<string>();
        var first = new Hearer("first", heard);
        resource.RegisterListener(first.Hear);
        resource.RegisterListener(new Hearer("second", heard).Hear);
        resource.RegisterListener(first.Hear);

        resource.UnRegisterListener(first.Hear);
        resource.UnRegisterListener(new Hearer("never registered", heard).Hear);
        resource.value = 3;

        Assert.Equal(["first 3", "second 3"], heard);
    }

    private sealed class Hearer(string name, List<string> heard)
    {
        public void Hear(int v) => heard.Add($"{name} {v}");
    }

    private sealed class JournalResource : GameResource<int>
    {
        public int stored;

        public JournalResource() => RegisterListener(v => Journal.Add($"Listener {v}"));

        public List<string> Journal { get; } = [];

        public override string PrefsKey => "journal";

        protected override int LoadValue()
        {
            Journal.Add("Load");
            return stored;
        }

        /// <summary>
        /// Records value as it stands during the save, which shows that the new value is assigned
        /// before SaveValue is called.
        /// </summary>
        protected override void SaveValue() => Journal.Add($"Save {value}");

        protected override void OnValueChanged(int previousVal, int newVal) => Journal.Add($"Changed {previousVal}->{newVal}");
    }
}
