using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>The content of one animal kind: its identity, price, catching figures, movement timings and model.</summary>
/// <param name="animalType">The kind's readable name, shown to the player and used as its backpack key.</param>
/// <param name="level">The player level from which the kind can be caught.</param>
/// <param name="hp_max">The catch meter's full value: a catch lasts this over the range's power.</param>
/// <param name="buildModel">Adds the kind's low-poly parts under the model object; the model faces +Z.</param>
public sealed record AnimalKind(
    string animalType,
    int level,
    int price,
    float speed_normal,
    float speed_escape,
    float hp_max,
    Vector2 time_maxNormal,
    Vector2 time_maxExcape,
    Color outlineColor,
    Action<ModelBuilder> buildModel);
