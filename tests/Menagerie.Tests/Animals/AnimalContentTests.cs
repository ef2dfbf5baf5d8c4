/*
 * Checks the pictures made for the animal kinds by reading their pixels. Each kind's icon is
 * compared with its dark silhouette, and a copy made from a template is compared with the prefab
 * to show that both hold the same picture objects. The kinds come from the content catalogue and
 * the world from the base class.
 */
using Menagerie.Animals;
using Menagerie.Content.Animals;

namespace Menagerie.Tests.Animals;

public sealed class AnimalContentTests() : WorldTest(seed: 2)
{
    [Fact]
    public void Every_kind_has_its_own_name_an_icon_and_a_silhouette_of_the_same_shape()
    {
        foreach (var kind in AnimalKinds.All)
        {
            var animal = AnimalTemplates.Prefab(kind, world);
            var icon = animal.AnimalIcon!.Texture!;
            var silhouette = animal.AnimalDarkSprite!.Texture!;

            var covered = 0;
            for (var y = 0; y < icon.Height; y++)
            {
                for (var x = 0; x < icon.Width; x++)
                {
                    var shown = icon.GetPixel(x, y).A > 0.5f;
                    // Both pictures must agree on visibility at this pixel, so one stray pixel in
                    // either outline fails the test.
                    Assert.Equal(shown, silhouette.GetPixel(x, y).A > 0.5f);
                    covered += shown ? 1 : 0;
                }
            }

            // The bounds rule out an empty or overfilled picture. A 64 by 64 icon, for example,
            // would need 512 to 3072 visible pixels.
            Assert.InRange(covered, icon.Width * icon.Height / 8, icon.Width * icon.Height * 3 / 4);
            Assert.Equal(0f, icon.GetPixel(0, 0).A);
        }

        Assert.Equal(AnimalKinds.All.Count, AnimalKinds.All.Select(k => k.animalType).Distinct().Count());
    }

    [Fact]
    public void Icons_are_painted_once_per_world_and_shared_by_every_copy()
    {
        var prefab = AnimalTemplates.Prefab(AnimalKinds.Turtle, world);
        // Instantiating the template gives a separate animal, so the identity checks below compare
        // two holders of a picture, not one animal with itself.
        var copy = world.Instantiate(AnimalTemplates.Of(AnimalKinds.Turtle)).GetComponent<Animal>()!;

        Assert.Same(prefab.AnimalIcon, copy.AnimalIcon);
        Assert.Same(prefab.AnimalDarkSprite, copy.AnimalDarkSprite);
    }

    [Fact]
    public void The_icon_shows_the_model_colours_and_the_silhouette_is_dark()
    {
        var fish = AnimalTemplates.Prefab(AnimalKinds.Fish, world);
        var icon = fish.AnimalIcon!.Texture!;
        var center = icon.GetPixel(icon.Width / 2, icon.Height / 2);
        var dark = fish.AnimalDarkSprite!.Texture!.GetPixel(icon.Width / 2, icon.Height / 2);

        Assert.True(center.R > center.B, "the fish is orange");
        // The three channels together stay below 0.9, an average under 0.3 each.
        Assert.True(dark.R + dark.G + dark.B < 0.9f);
    }
}
