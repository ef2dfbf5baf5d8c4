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
    // - One trip for fish (walk to the board, fly 10 m out, five catches of 2 s, back, five drops) takes 35-45 s and
    //   earns 30. The first customer lands at the pier as the fish drop in and reaches the kiosk about 25 s later, so
    //   the first sale comes at about 70-90 s, inside the two minutes a new player should wait for it.
    // - The pufferfish store at 120 is four trips of fish, about 3 to 3.5 minutes after the first sale with the walks
    //   to the cashier and the pile, so it opens between 4.5 and 5.5 minutes: inside six minutes.
    // - Turtles (450) and octopuses (1200) keep the pace at about one store every 8-12 minutes as the pricier kinds
    //   and the upgrades raise the income; the upgrade spot competes for the same cash on purpose.
    public static IReadOnlyList<StoreSite> Stores { get; } =
    [
        new(AnimalKinds.Fish, 1, IslandSpots.FishStore, IslandSpots.FishCashArea, 30),
        new(AnimalKinds.Pufferfish, 2, IslandSpots.PufferfishStore, IslandSpots.PufferfishCashArea, 120),
        new(AnimalKinds.Turtle, 3, IslandSpots.TurtleStore, IslandSpots.TurtleCashArea, 450),
        new(AnimalKinds.Octopus, 4, IslandSpots.OctopusStore, IslandSpots.OctopusCashArea, 1200),
    ];

    /// <summary>The start cash: what the first store costs.</summary>
    public static int StartCash => Stores[0].Price;
}
