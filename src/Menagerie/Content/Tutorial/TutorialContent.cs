using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Content.Guide;
using Menagerie.Presentation;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Content.Tutorial;

/// <summary>
/// The tutorial of Level_1: the guide arrow, the hint line and the "Tutorial" object with one object per step, in
/// the order they are played. A step's object name is the key of its finished flag in the save.
/// </summary>
public static class TutorialContent
{
    public const string RootName = "Tutorial";

    public static TutorialManager Build(World world, GamePlayPanel hud, IReadOnlyList<AnimalZone> zones)
    {
        var arrow = GuideArrowContent.Build(world, hud);
        var hint = TutorialHintContent.Build(hud);
        var root = world.CreateObject(RootName);
        var manager = root.AddComponent<TutorialManager>();
        var chain = new Chain(root, arrow, hint);

        chain.Add("Tutorial_CatchFish", "Fly over the sea to catch fish", new TutorialStep_CatchFish
        {
            animal = AnimalTemplates.Prefab(AnimalKinds.Fish, world),
            animalHolderTransform = zones.Single(z => z.Name == AnimalZonesContent.ZoneName(AnimalKinds.Fish)).Transform,
        });
        return manager;
    }

    /// <summary>Adds the steps under the tutorial's object in the order of the calls.</summary>
    private sealed class Chain(SceneObject root, ArrowRenderer arrow, TutorialHint hintLine)
    {
        public T Add<T>(string name, string hint, T step)
            where T : TutorialBase
        {
            step.arrowRenderer = arrow;
            step.hint = hint;
            step.hintLine = hintLine;
            return root.CreateChild(name).AddComponent(step);
        }
    }
}
