namespace Menagerie.Animals.States;

/// <summary>Where a thrown animal flies.</summary>
public enum AnimalThrowEnum
{
    toCharacter = 0,
    toStore = 1,
    toCustomer = 2,
}
