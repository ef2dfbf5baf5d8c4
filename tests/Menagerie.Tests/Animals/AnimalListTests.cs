/*
 * Tests the price lookup of an animal list, with bare kinds that carry no model or states. The
 * list is searched by kind name, the first match gives the price, and a miss falls back to a price
 * of ten with a logged warning.
 */
using Menagerie.Animals;
using Menagerie.Platform.Core;

namespace Menagerie.Tests.Animals;

public sealed class AnimalListTests() : WorldTest(seed: 1)
{

    [Fact]
    public void A_price_is_found_by_the_kind_name_of_any_animal_of_that_kind()
    {
        var fish = AnimalFixture.Kind("Fish");
        var crab = AnimalFixture.Kind("Crab");
        var list = new AnimalList { animalLists = [new(fish.Data<Animal>(world)!, 6), new(crab.Data<Animal>(world)!, 14)] };
        // The copy is a different object from the listed crab, so finding 14 shows that the lookup
        // compares names and not references.
        var copy = world.Instantiate(crab).GetComponent<Animal>()!;

        Assert.Equal(14, list.GetPrice(copy));
        Assert.Equal(6, list.GetPrice(fish.Data<Animal>(world)!));
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void The_first_entry_of_a_kind_wins()
    {
        var fish = AnimalFixture.Kind("Fish").Data<Animal>(world)!;
        var list = new AnimalList { animalLists = [new(fish, 6), new(fish, 99)] };

        Assert.Equal(6, list.GetPrice(fish));
    }

    [Theory]
    [InlineData("Owl")]
    [InlineData("fish")] // names match exactly, case included
    public void An_unlisted_kind_costs_ten_and_logs_a_warning_with_its_name(string kind)
    {
        var list = new AnimalList { animalLists = [new(AnimalFixture.Kind("Fish").Data<Animal>(world)!, 6)] };

        // Ten differs from the listed price of 6, so a wrong match with "Fish" would show up here.
        Assert.Equal(10, list.GetPrice(AnimalFixture.Kind(kind).Data<Animal>(world)!));
        Assert.True(world.Log.Contains(LogLevel.Warning, "ERROR: animal NOT found " + kind));
    }
}
