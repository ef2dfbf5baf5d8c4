using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>The animal kinds of the game, cheapest first. The fish is the tutorial's; the last two are rare.</summary>
/// <remarks>
/// The catch meters (1.6 s for a fish up to 2.8 s for an octopus at the player's power) keep a trip for a full backpack
/// to about half a minute: the counter takes no money while the player is out, and with slower catches the early
/// trips, when both stores sell out at once, left it idle for over a minute.
/// </remarks>
public static class AnimalKinds
{
    public static readonly AnimalKind Fish = new("Fish", 0, 6, 1.2f, 2.4f, 8f, new(2f, 4f), new(0.6f, 1.2f), Color.White, AnimalModels.Fish);

    public static readonly AnimalKind Pufferfish = new("Pufferfish", 1, 9, 1f, 2.2f, 9f, new(2.5f, 4.5f), new(0.6f, 1.2f), Color.White, AnimalModels.Pufferfish);

    public static readonly AnimalKind Turtle = new("Turtle", 2, 14, 0.9f, 2f, 12f, new(3f, 5f), new(0.8f, 1.4f), Color.White, AnimalModels.Turtle);

    public static readonly AnimalKind Octopus = new("Octopus", 3, 20, 1.2f, 2.8f, 14f, new(2f, 3.5f), new(0.5f, 1f), Color.White, AnimalModels.Octopus);

    public static readonly AnimalKind Narwhal = new("Narwhal", 5, 45, 1.4f, 3f, 24f, new(3f, 5f), new(0.6f, 1.1f), new Color(1f, 0.85f, 0.3f), AnimalModels.Narwhal);

    public static readonly AnimalKind Manta = new("Manta", 5, 60, 1.5f, 3.2f, 28f, new(3f, 6f), new(0.6f, 1.1f), new Color(1f, 0.85f, 0.3f), AnimalModels.Manta);

    public static IReadOnlyList<AnimalKind> All { get; } = [Fish, Pufferfish, Turtle, Octopus, Narwhal, Manta];

    /// <summary>The kinds the rare store keeps.</summary>
    public static IReadOnlyList<AnimalKind> Rare { get; } = [Narwhal, Manta];
}
