using Menagerie.Platform.Scenes;
using Menagerie.Animals;

namespace Menagerie.Tests.Animals;

/// <summary>A bare animal kind: an object with just its kind data, for tests that need no states or model.</summary>
internal static class AnimalFixture
{
    public static Template Kind(string animalType, int level = 0)
    {
        Template? kind = null;
        kind = new Template(animalType, root => root.AddComponent(new Animal { animalType = animalType, level = level, template = kind }));
        return kind;
    }
}
