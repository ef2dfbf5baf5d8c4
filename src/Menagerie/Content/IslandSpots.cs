namespace Menagerie.Content;

/// <summary>
/// Where the island's spots stand. An avenue runs north from the kiosk's plaza to the diving board, with the fish and
/// pufferfish stores on either side and their cash areas at its edges; the turtle and octopus stores stand on the
/// west and east lobes. The cashier's line runs south toward the pier where customers land. The rare lagoon lies on the
/// islet south-east, where visitors land at its own jetty. The upgrade spot, the ship deck and the gates have their
/// places too. North is +Z.
/// </summary>
public static class IslandSpots
{
    public static readonly Vector3 FishStore = new(-7f, 0f, 6f);

    /// <summary>Where a new player starts: straight north of it lie the diving board and the fish.</summary>
    public static readonly Vector3 FishCashArea = new(-2.6f, 0f, 5.2f);

    public static readonly Vector3 PufferfishStore = new(7f, 0f, 6f);
    public static readonly Vector3 PufferfishCashArea = new(2.6f, 0f, 5.2f);
    public static readonly Vector3 TurtleStore = new(-19f, 0f, 2.5f);
    public static readonly Vector3 TurtleCashArea = new(-14.6f, 0f, 1.7f);
    public static readonly Vector3 OctopusStore = new(19f, 0f, 2.5f);
    public static readonly Vector3 OctopusCashArea = new(14.6f, 0f, 1.7f);

    /// <summary>The kiosk's counter; the player serves from its north side, the line forms to the south.</summary>
    public static readonly Vector3 Kiosk = new(0f, 0f, -5f);

    public static readonly Vector3 MoneyPile = new(3.9f, 0f, -3.6f);

    /// <summary>The end of the pier, where customers step off their boat and where they leave again.</summary>
    public static readonly Vector3 CustomerEntry = new(-11f, 0f, -22f);

    public static readonly Vector3 UpgradeSpot = new(-4f, 0f, -4.5f);

    /// <summary>The middle of the rare lagoon on the islet south-east, reached over a boardwalk from the east lane.</summary>
    public static readonly Vector3 RareStore = new(27f, 0f, -20.3f);

    /// <summary>The end of the islet's jetty, where visitors step off their boat and where they leave again.</summary>
    public static readonly Vector3 VisitorEntry = new(27f, 0f, -31.6f);

    /// <summary>The boardwalk from the east lane south to the islet runs along this x.</summary>
    public const float RareBoardwalkX = 21f;

    /// <summary>A barrier across the boardwalk where it leaves the shore, before the rare lagoon's cash area.</summary>
    public static readonly Vector3 BoardwalkGate = new(RareBoardwalkX, 0f, -8.6f);

    /// <summary>On the boardwalk just past its barrier, over the water.</summary>
    public static readonly Vector3 RareCashArea = new(RareBoardwalkX, 0f, -11f);

    /// <summary>The deck on the west shore where the ship waits.</summary>
    public static readonly Vector3 ShipDeck = new(-24.5f, 0f, -5f);

    /// <summary>A gate in the hedge before the octopus store's cash area.</summary>
    public static readonly Vector3 HedgeGate = new(12.4f, 0f, 1.7f);

    /// <summary>A barrier across the west lane before the turtle store's cash area.</summary>
    public static readonly Vector3 WestBarrier = new(-12.4f, 0f, 1.7f);

    private static readonly Dictionary<string, Vector3> Named = new()
    {
        ["UpgradeSpot"] = UpgradeSpot,
        ["ShipDeck"] = ShipDeck,
        ["RareStore"] = RareStore,
        ["RareCashArea"] = RareCashArea,
        ["HedgeGate"] = HedgeGate,
        ["BoardwalkGate"] = BoardwalkGate,
        ["VisitorEntry"] = VisitorEntry,
        ["Kiosk"] = Kiosk,
        ["MoneyPile"] = MoneyPile,
        ["CustomerEntry"] = CustomerEntry,
    };

    /// <summary>Where the spot named <paramref name="name"/> lies, for the content that fills it in.</summary>
    public static Vector3 PositionOf(string name) =>
        Named.TryGetValue(name, out var position) ? position : throw new ArgumentException($"The island has no spot named '{name}'.", nameof(name));
}
