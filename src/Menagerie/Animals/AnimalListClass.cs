namespace Menagerie.Animals;

/// <summary>One row of the price table: an animal kind and what a customer pays for one of it.</summary>
public sealed record AnimalListClass(Animal animal, int price);
