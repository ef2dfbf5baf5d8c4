using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>
/// The places on the island that the shop fills in: pools and pens for the stores, the cashier, the money pile,
/// the cash areas and the upgrade spot. Each is an anchor object under "Spots" with a paved pad.
/// </summary>
public static class IslandSpots
{
    public const string Root = "Spots";

    public static readonly (string Name, Vector3 Position, Vector2 Pad)[] All =
    [
        ("StoreSpot_1", new Vector3(-9f, 0f, 4f), new Vector2(7f, 6f)),
        ("StoreSpot_2", new Vector3(0f, 0f, 5f), new Vector2(7f, 6f)),
        ("StoreSpot_3", new Vector3(9f, 0f, 4f), new Vector2(7f, 6f)),
        ("CashierSpot", new Vector3(7f, 0f, -5f), new Vector2(3f, 2f)),
        ("MoneyPileSpot", new Vector3(10.5f, 0f, -5f), new Vector2(2f, 2f)),
        ("CashAreaSpot_1", new Vector3(-3f, 0f, -5f), new Vector2(2.5f, 2.5f)),
        ("CashAreaSpot_2", new Vector3(-7f, 0f, -5f), new Vector2(2.5f, 2.5f)),
        ("UpgradeSpot", new Vector3(1.5f, 0f, -8f), new Vector2(2.5f, 2.5f)),
        ("CustomerEntry", new Vector3(-12f, 0f, -9f), new Vector2(2f, 2f)),
        ("ShipDeck", new Vector3(13f, 0f, -1.5f), new Vector2(2.5f, 2.5f)),
    ];

    /// <summary>Where the spot named <paramref name="name"/> lies, for the content that fills it in.</summary>
    public static Vector3 PositionOf(string name) => All.First(s => s.Name == name).Position;

    public static void Build(World world)
    {
        var root = world.CreateObject(Root);
        var model = new ModelBuilder(root);
        foreach (var (name, position, pad) in All)
        {
            var spot = root.CreateChild(name, position);
            // A pad sits just under the height of the blob shadows, so a shadow still shows on it.
            model.Add("Pad", MeshDescription.Box, Palette.Paving, new Vector3(0f, -0.005f, 0f), new Vector3(pad.X, 0.02f, pad.Y), parent: spot).CastShadows = false;
        }
    }
}
