/*
 * Builds the place where the player boards and returns the ship, and wires its pieces into one
 * SpaceShipPlace component. Build takes the deck's position from the island spots, derives the
 * parking point from it and has the ship built there first, because the finished component needs
 * both ship and seat. Deck and parking spot are children of one object at the deck point, each
 * with a ring, a trigger volume from Relay and particles from Sparkles. Nothing is stored between
 * calls, so each call builds another ship and place.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Content.Spots;
using Menagerie.Platform.Rendering;
using Menagerie.Player;
using Menagerie.Progression;

namespace Menagerie.Content.Ship;

/// <summary>
/// The ship's deck on the shore and its parking spot on the water beyond it. Sparkles over the deck while the
/// ship waits; a beacon over the parking spot while the player rides, showing where to bring the ship back.
/// </summary>
public static class SpaceShipPlaceContent
{
    public const string DeckSpot = "ShipDeck";

    /// <summary>From this player level on the deck boards the ship: the third store's level, when the far sea opens up.</summary>
    public const int LockLevel = 3;

    public const float FillSeconds = 1.4f;

    /// <summary>How far out from the deck, away from the island's middle, the ship parks.</summary>
    public const float ParkingDistance = 5.5f;

    private const float DeckRadius = 1.1f;
    /// <summary>
    /// With ParkingDistance at 5.5 the two square triggers stay apart in every direction: on a
    /// diagonal the centres differ by about 3.89 per axis, more than the half widths 1.1 + 2.3 =
    /// 3.4.
    /// </summary>
    private const float ParkingRadius = 2.3f;
    private static readonly Color TrackColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color FillColor = Color.FromBytes(120, 230, 255);
    private static readonly Color DeckColor = Color.FromBytes(120, 200, 235);

    public static SpaceShipPlace Build(World world, PlayerManager player)
    {
        var deckPoint = IslandSpots.PositionOf(DeckSpot);
        var parkingPoint = ParkingPoint(deckPoint);
        var (ship, seat) = SpaceShipContent.Build(world, parkingPoint, player);
        var place = world.CreateObject("SpaceShipPlace");
        place.Transform.Position = deckPoint;

        var deck = place.CreateChild("Deck");
        new ModelBuilder(deck).Add("Pad", MeshDescription.Cylinder(24), DeckColor, new Vector3(0f, 0.01f, 0f), new Vector3(DeckRadius * 2f, 0.02f, DeckRadius * 2f)).CastShadows = false;
        var deckRing = GroundRing.Build(deck, DeckRadius * 0.92f, TrackColor, FillColor);
        var deckRelay = Relay(deck, new Vector3(DeckRadius * 2f, 2f, DeckRadius * 2f), 1f);

        // Children are placed relative to the deck point, hence the subtraction; Y is replaced to
        // lay the ring just over the water.
        var parking = place.CreateChild("Parking", (parkingPoint - deckPoint) with { Y = Island.WaterLevel + 0.06f });
        var parkingRing = GroundRing.Build(parking, ParkingRadius, TrackColor, FillColor);
        // Subtracting the spot's own height centres the 4-high box at HoverHeight above the
        // place's origin, level with the hovering ship rather than the water.
        var parkingRelay = Relay(parking, new Vector3(ParkingRadius * 2f, 4f, ParkingRadius * 2f), SpaceShipContent.HoverHeight - parking.Transform.LocalPosition.Y);

        return place.AddComponent(new SpaceShipPlace
        {
            areaFill = place.AddComponent(new AreaFill { fillTime_max = FillSeconds, fillImage = deckRing }),
            spaceShipManager = ship,
            colliderManager_deck = deckRelay,
            colliderManager_parking = parkingRelay,
            particleObject_deck = Sparkles(deck, "WaitingSparkles", Color.FromBytes(255, 236, 140), 0.9f),
            particleObject_parking = Sparkles(parking, "ParkingBeacon", FillColor, ParkingRadius * 0.8f),
            canvasParent = ship.SceneObject.CreateChild("CanvasParent", new Vector3(0f, 2.4f, 0f)).Transform,
            playerSitTransform = seat,
            lockLevelUI = LevelBadgeContent.Build(deck, 2.6f),
            lockLevel = LockLevel,
            fillImage_deck = deckRing,
            fillImage_parking = parkingRing,
            boardSound = GameSounds.ShipBoard,
            parkSound = GameSounds.ShipPark,
        });
    }

    private static Vector3 ParkingPoint(Vector3 deckPoint)
    {
        // Height is dropped so the direction is purely horizontal. A deck at (3, 0, 4) gives (0.6,
        // 0, 0.8) and parks at (6.3, 0, 8.4). A deck exactly at the middle has no direction, and
        // normalizing zero would yield NaN, so +X is used.
        var outward = new Vector3(deckPoint.X, 0f, deckPoint.Z);
        outward = outward.LengthSquared() > 0f ? Vector3.Normalize(outward) : Vector3.UnitX;
        return deckPoint + (outward * ParkingDistance);
    }

    private static ColliderManager Relay(SceneObject owner, Vector3 size, float centreHeight)
    {
        // Collider and ColliderManager must sit on the same object.
        owner.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, centreHeight, 0f), Size = size });
        return owner.AddComponent<ColliderManager>();
    }

    private static SceneObject Sparkles(SceneObject owner, string name, Color color, float radius)
    {
        return UpwardParticles.Add(owner, name, new Vector3(0f, 0.1f, 0f), new ParticleEmitter
        {
            EmissionRate = 10f,
            Lifetime = 1.4f,
            StartSpeed = 1.3f,
            StartSize = 0.16f,
            EndSizeScale = 0.4f,
            StartColor = color,
            FadeOut = true,
            ConeAngle = 5f,
            Radius = radius,
            MaxParticles = 24,
            WorldSpace = true,
        });
    }
}
