using Menagerie.Content.Animals;

namespace Menagerie.Content.Shop;

/// <summary>
/// The stores of Level_1 in the order customers are served, each opened by its own cash area; every opening raises
/// the player level by one, which is what lets the next kind out at sea be caught.
/// </summary>
public static class ShopLayout
{
    // Prices, worked from the first minutes of a new game (capacity 5, fish sold at 6):
    // - The fish store costs exactly the start cash, 30: the player starts on its cash area and watches it pay itself
    //   off in three packs of 10, level 0 to 1, with the level-up card showing the fish. It is never free, since a
    //   price of 0 would never complete.
    // - One trip for fish (walk to the board, fly 10 m out, five catches of 1.6 s, back, five drops) takes 35-45 s and
    //   earns 30. Tutorial customers come while the fish drop in, watch once and queue, so the first sale falls at
    //   about 50 s for a player who goes straight for it (the scripted run of the tests: 48 s) and well inside two
    //   minutes for one who looks around first.
    // - The pufferfish store at 90 is three more trips of fish: the scripted run opens it at 4.1 minutes, serving
    //   every buyer before each trip; a new player taking half as long again still opens it inside six minutes.
    // - Turtles (450) and octopuses (1200) keep the pace at about one store every 8-12 minutes as the pricier kinds
    //   and the upgrades raise the income; the upgrade spot competes for the same cash on purpose.
    public static IReadOnlyList<StoreSite> Stores { get; } =
    [
        new(AnimalKinds.Fish, 1, IslandSpots.FishStore, IslandSpots.FishCashArea, 30),
        new(AnimalKinds.Pufferfish, 2, IslandSpots.PufferfishStore, IslandSpots.PufferfishCashArea, 90),
        new(AnimalKinds.Turtle, 3, IslandSpots.TurtleStore, IslandSpots.TurtleCashArea, 450),
        new(AnimalKinds.Octopus, 4, IslandSpots.OctopusStore, IslandSpots.OctopusCashArea, 1200),
    ];

    /// <summary>The start cash: what the first store costs.</summary>
    public static int StartCash => Stores[0].Price;
}
