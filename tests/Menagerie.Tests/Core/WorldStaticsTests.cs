/*
 * Checks that static accessors such as Cash.instance follow the world being stepped, not the one
 * created last. Both worlds are fully built before either runs, each with its own cash, start
 * event and camera. A probe component in each world records what the accessors return during
 * Update, and the test compares that with the objects its own world was given.
 */
using Menagerie.Core.GameEvents;
using Menagerie.Core.PlayerValues;
using Menagerie.Core.Resources;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Core;

public sealed class WorldStaticsTests
{
    [Fact]
    public void Two_worlds_made_one_after_another_each_see_their_own_statics_when_stepped()
    {
        var first = new World(seed: 1);
        // Neither world is made current by the test itself, so the accessors can be right only if
        // stepping a world selects it.
        using var checkFirst = first.Checked();
        var second = new World(seed: 2);
        using var checkSecond = second.Checked();
        var firstProbe = Level(first, cash: 10);
        var secondProbe = Level(second, cash: 20);

        first.Step(0.02f);
        second.Step(0.02f);
        // Going back to the first world after the second has run shows that the switch works in
        // both directions. Two steps give 10 twice, and one step gives 20 once.
        first.Step(0.02f);

        Assert.Equal([10, 10], firstProbe.CashSeen);
        Assert.Equal([20], secondProbe.CashSeen);
        Assert.All(firstProbe.StartEventsSeen, e => Assert.Same(firstProbe.StartEvent, e));
        Assert.All(secondProbe.StartEventsSeen, e => Assert.Same(secondProbe.StartEvent, e));
        Assert.All(firstProbe.CamerasSeen, c => Assert.Same(firstProbe.Camera, c));
        Assert.All(secondProbe.CamerasSeen, c => Assert.Same(secondProbe.Camera, c));
    }

    // Each world's level is built before either is stepped, so nothing of it may lean on the running world.
    private static StaticsProbe Level(World world, int cash)
    {
        // Kept in a local so that the manager and the probe get the same object, which the test
        // later compares by reference.
        var startEvent = new GameStartEvent();
        world.CreateObject("GameResourceManager").AddComponent(new GameResourceManager { cash = new Cash { startCash = cash } });
        world.CreateObject("GameEventsManager").AddComponent(new GameEventsManager { gameStartEvent = startEvent });
        var camera = world.CreateObject("Camera").AddComponent<CameraHelper>();
        return world.CreateObject("Probe").AddComponent(new StaticsProbe { StartEvent = startEvent, Camera = camera });
    }

    private sealed class StaticsProbe : Component
    {
        public required GameStartEvent StartEvent { get; init; }

        public required CameraHelper Camera { get; init; }

        public List<int> CashSeen { get; } = [];

        public List<GameStartEvent?> StartEventsSeen { get; } = [];

        public List<CameraHelper?> CamerasSeen { get; } = [];

        /// <summary>
        /// The accessors are read here because Update runs inside the step, while this probe's
        /// world is the one in use.
        /// </summary>
        protected override void Update()
        {
            CashSeen.Add(Cash.instance.Cash_Get());
            StartEventsSeen.Add(GameStartEvent.EventObject);
            CamerasSeen.Add(CameraHelper.instance);
        }
    }
}
