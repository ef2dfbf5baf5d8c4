/*
 * Exercises the generic asset manager through a small subclass that writes each initialisation and
 * teardown to a shared journal. Holder adds the manager with its fields already filled, and the
 * manager collects those assets, orders them and initialises them. The journal's order is what the
 * tests compare.
 */
using Menagerie.Core;
using Menagerie.Platform;

namespace Menagerie.Tests.Core;

public sealed class AssetManagerTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly List<string> journal = [];

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void Assets_are_registered_in_field_order_then_stably_by_init_order_and_initialised_in_that_order()
    {
        var holder = Holder();

        // The fields come as first (0), early (-1), last (0). Sorting moves early to the front,
        // and the tie between first and last keeps field order.
        Assert.Equal(["init early", "init first", "init last"], journal);
        Assert.Same(holder, TestManager.Instance);
    }

    [Fact]
    public void Finding_by_type_matches_the_exact_class_only()
    {
        var holder = Holder();

        Assert.Same(holder.early, TestManager.FindEventByType(typeof(EarlyAsset)));
        // Both first and last are exactly of this class, and the one registered earlier is
        // returned. The early asset precedes them but is a subclass, so it is passed over.
        Assert.Same(holder.first, TestManager.FindEventByType(typeof(Asset)));
        Assert.Null(TestManager.FindEventByType(typeof(object)));
    }

    [Fact]
    public void Teardown_runs_in_registration_order_and_empties_the_instance()
    {
        var holder = Holder();
        // Dropping the init entries leaves only teardown in the journal.
        journal.Clear();

        world.Destroy(holder.SceneObject);
        world.Step(0.02f);

        Assert.Equal(["tear down early", "tear down first", "tear down last"], journal);
        Assert.Null(TestManager.Instance);
        // With no instance a lookup throws, unlike a lookup that finds no match, which returns
        // null.
        Assert.Throws<InvalidOperationException>(() => TestManager.FindEventByType(typeof(Asset)));
    }

    private TestManager Holder() => world.CreateObject("holder").AddComponent(new TestManager
    {
        first = new Asset("first", 0, journal),
        early = new EarlyAsset("early", journal),
        last = new Asset("last", 0, journal),
    });

    private class Asset(string name, int initOrder, List<string> journal) : WorldAsset
    {
        public int InitOrder => initOrder;

        public void Record(string what) => journal.Add($"{what} {name}");
    }

    private sealed class EarlyAsset(string name, List<string> journal) : Asset(name, -1, journal);

    private sealed class TestManager : AssetManager<TestManager, Asset>
    {
        public Asset? first;
        public Asset? missing = null;
        public string notAnAsset = "text";
        public Asset? early;
        public Asset? last;

        /// <summary>
        /// Its order of -5 would put it ahead of the others, so a lookup of Asset would return it
        /// in place of first if private fields were registered.
        /// </summary>
        private readonly Asset hidden = new("private", -5, []);

        public Asset Hidden => hidden;

        protected override int InitOrderOf(Asset asset) => asset.InitOrder;

        protected override void Initialise(Asset asset) => asset.Record("init");

        protected override void TearDown(Asset asset) => asset.Record("tear down");
    }
}
