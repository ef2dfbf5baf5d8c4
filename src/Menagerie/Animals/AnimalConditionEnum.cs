namespace Menagerie.Animals;

/// <summary>What an animal is doing; written by its states, read by stores and the tutorial.</summary>
public enum AnimalConditionEnum
{
    idle = 0,
    normal = 1,
    catching = 2,
    escape = 3,
    throwing = 4,
}
