using System.Numerics;
using Menagerie.Animals;
using Menagerie.Autopilot;
using Menagerie.Content.Animals;

namespace Menagerie.Tests.Autopilot;

/// <summary>
/// An animal that came into the catching range while the player still walked is taken in by the range once the player
/// is out at sea, though it never left the range: the bot catches it where it is.
/// </summary>
public sealed class AutopilotCalmAnimalTests
{
    [Fact]
    public void The_bot_catches_an_animal_that_came_into_its_range_on_the_island()
    {
        using var save = BotSaves.PastTheShopTutorial(("cashArea1", 1), ("playerLevel", 1));
        using var play = new HeadlessPlay(save, seed: 3);
        var world = play.World;
        world.RunFor(2f, HeadlessPlay.FrameSeconds);
        var sight = play.Bot.Sight;
        var zone = sight.Zones.Single(z => z.Name == AnimalZonesContent.ZoneName(AnimalKinds.Fish));
        var fish = LoneAnimal(play, zone);

        // On the island the range takes no notice of the fish that comes in; then player and fish move out to sea together.
        var player = sight.Player!.Transform;
        fish.Transform.Position = player.Position + new Vector3(0.5f, AnimalZonesContent.SwimHeight, 0f);
        world.RunFor(0.1f, HeadlessPlay.FrameSeconds);
        var offshore = zone.Transform.Position with { Y = player.Position.Y };
        player.Position = offshore;
        fish.Transform.Position = offshore + new Vector3(0.5f, AnimalZonesContent.SwimHeight, 0f);
        world.Step(HeadlessPlay.FrameSeconds);
        Assert.Contains(fish, sight.CatchingRange!.animalList);

        world.RunUntil(() => save.GetInt("Fish") > 0, HeadlessPlay.FrameSeconds, 20f);

        Assert.Equal(1, save.GetInt("Fish"));
    }

    // The zone's other animals go (a zone replaces only what is caught), so the bot has this one to go for.
    private static Animal LoneAnimal(HeadlessPlay play, AnimalZone zone)
    {
        var animals = zone.Transform.Children.Select(c => c.SceneObject.GetComponent<Animal>()).OfType<Animal>().ToList();
        foreach (var other in animals.Skip(1))
        {
            play.World.Destroy(other.SceneObject);
        }

        play.World.Step(HeadlessPlay.FrameSeconds);
        return animals[0];
    }
}
