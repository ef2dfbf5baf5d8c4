using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Player;
using Menagerie.Tests.Content;
using Menagerie.UI;

namespace Menagerie.Tests.Economy;

/// <summary>
/// "Level_1" played by the scripted pointer only: walks and flights toward points, catching the fish off the diving
/// board, standing still. Each run is one start of the game on its save; a new run on the same save is a restart.
/// </summary>
internal sealed class ShopRun : IDisposable
{
    private const float Frame = Level1Session.Frame;

    /// <summary>On the avenue a few steps south of the diving board, where walks to and from the sea pass.</summary>
    public static readonly Vector3 BoardFoot = new(0f, 0f, Island.DivingBoardStart - 1.5f);

    /// <summary>In the fish store's trigger, before the open front of its pool.</summary>
    public static readonly Vector3 FishStoreFront = IslandSpots.FishStore + new Vector3(2.6f, 0f, -3.2f);

    /// <summary>On the mat behind the kiosk's counter, in the cashier's trigger.</summary>
    public static readonly Vector3 ServeMat = IslandSpots.Kiosk + KioskContent.ServeMat;

    private readonly Level1Session level;

    public ShopRun(IKeyValueStore save) => level = new Level1Session(save);

    public World World => level.World;

    public IKeyValueStore Save => World.Store;

    public ScriptedInput Script => level.Script;

    public Transform Player => PlayerManager.instance!.Transform;

    /// <summary>Steers toward <paramref name="target"/> until within <paramref name="near"/>, then lets go and settles.</summary>
    public void GoTo(Vector3 target, float near = 0.4f, float limit = 40f)
    {
        var frames = 0;
        Script.Press(Level1Session.Centre);
        while (Ground(target - Player.Position).Length() > near)
        {
            Assert.True(frames++ < limit / Frame, $"never reached {target} from {Player.Position}");
            Steer(target);
        }

        Script.Release();
        level.Play();
        World.Run(20, Frame);
    }

    /// <summary>Goes through <paramref name="points"/> in turn, passing each at a stride, stopping on the last.</summary>
    public void Walk(params Vector3[] points)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            GoTo(points[i], near: 1f);
        }

        GoTo(points[^1]);
    }

    public void Wait(float seconds) => World.RunFor(seconds, Frame);

    public void WaitUntil(Func<bool> done, float limit) => World.RunUntil(done, Frame, limit);

    /// <summary>Closes the level-up card with its key, as a player does.</summary>
    public void CloseLevelUp()
    {
        WaitUntil(() => LevelUpMenu.Instance!.IsActive, 5f);
        Script.Wait(30).PressKey(Key.Escape).Wait(2);
        level.Play();
        Assert.False(LevelUpMenu.Instance!.IsActive);
    }

    /// <summary>Flies out from the board to the fish and chases the nearest one until the backpack is full.</summary>
    public void CatchFishUntilFull()
    {
        Walk(BoardFoot, BoardFoot + new Vector3(0f, 0f, 8f));
        Chase(AnimalKinds.Fish, () => !PlayerInventory.instance.Capacity_Available());
    }

    /// <summary>Chases the nearest animal of <paramref name="kind"/>'s zone, one after another, until <paramref name="caught"/> holds.</summary>
    public void Chase(AnimalKind kind, Func<bool> caught)
    {
        var zone = World.FindComponents<AnimalZone>().Single(z => z.Name == AnimalZonesContent.ZoneName(kind));
        var frames = 0;
        Script.Press(Level1Session.Centre);
        while (!caught())
        {
            Assert.True(frames++ < 60 * 60, $"still {PlayerInventory.instance.Capacity_Count()} caught at {Player.Position}");
            Steer(NearestAnimal(zone));
        }

        Script.Release();
        level.Play();

        // The last catch flies into the backpack before the player turns for home.
        Wait(1f);
    }

    public void Dispose() => level.Dispose();

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    private void Steer(Vector3 target)
    {
        Script.SteerToward(Player.Position, target);
        World.Step(Frame);
    }

    private Vector3 NearestAnimal(AnimalZone zone) =>
        zone.Transform.Children.Select(c => c.SceneObject).Where(o => o.IsLive && !o.IsDestroyPending)
            .Select(o => o.Transform.Position).DefaultIfEmpty(zone.Transform.Position).MinBy(p => Vector3.Distance(p, Player.Position));
}
