using System.Numerics;
using Menagerie.Content.Ship;
using Menagerie.Content.Shop;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Storage;
using Menagerie.Player;
using Menagerie.Progression;
using Menagerie.Tests.Content;

namespace Menagerie.Tests.Progression;

/// <summary>"Level_1" with the ship, driven by the scripted joystick only: walk or fly toward a point, hold still.</summary>
internal sealed class ShipRide : IDisposable
{
    public const float Frame = Level1Session.Frame;
    private const float DragPixels = 150f;

    private readonly Level1Session level;

    public ShipRide(int playerLevel = SpaceShipPlaceContent.LockLevel, IKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        store.SetInt("playerLevel", playerLevel);

        // The fish store is open already, so the new player's first cash area does not pay itself off under the ride.
        store.SetBool("cashArea" + ShopLayout.Stores[0].ExtraKey, true);
        level = new Level1Session(store);
        Place = World.FindComponent<SpaceShipPlace>()!;
    }

    public World World => level.World;

    public ScriptedInput Script => level.Script;

    public SpaceShipPlace Place { get; }

    public SpaceShipManager Ship => Place.spaceShipManager;

    public PlayerManager Player => PlayerManager.instance!;

    public Vector3 Deck => Place.colliderManager_deck.Transform.Position;

    public Vector3 Parking => Place.colliderManager_parking.Transform.Position;

    /// <summary>Steers whoever the joystick moves until <paramref name="mover"/> is within <paramref name="near"/> of the target, then lets go.</summary>
    public bool SteerUntilNear(Func<Vector3> target, Func<Vector3> mover, float near, int maxFrames = 60 * 20)
    {
        Script.Press(Level1Session.Centre);
        for (var frame = 0; frame < maxFrames; frame++)
        {
            var away = Flat(target() - mover());
            if (away.Length() <= near)
            {
                Script.Release();
                Play();
                return true;
            }

            Script.DragTo(Level1Session.Centre + (Vector2.Normalize(new Vector2(away.X, -away.Y)) * DragPixels), 1);
            World.Step(Frame);
        }

        Script.Release();
        Play();
        return false;
    }

    public void Wait(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Walks onto the deck and stands there until the hop into the seat has landed.</summary>
    public void Board()
    {
        Assert.True(SteerUntilNear(() => Deck, () => Player.Transform.Position, 0.4f), $"never reached the deck from {Player.Transform.Position}");
        Wait(SpaceShipPlaceContent.FillSeconds + SpaceShipPlace.HopSeconds + 0.3f);
        Assert.True(Place.isPlayerOnSpaceShip);
    }

    /// <summary>Flies the ship back over its parking spot and holds it there until the player has hopped back onto the deck.</summary>
    public void Park()
    {
        Assert.True(SteerUntilNear(() => Parking, () => Ship.Transform.Position, 0.5f), $"never reached the parking spot from {Ship.Transform.Position}");
        Wait(SpaceShipPlaceContent.FillSeconds + SpaceShipPlace.HopSeconds + 1.5f);
        Assert.False(Place.isPlayerOnSpaceShip);
    }

    public void Dispose() => level.Dispose();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void Play() => level.Play();
}
