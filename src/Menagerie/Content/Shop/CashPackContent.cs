/*
 * Defines the template from which cash packs are copied: Prefab returns the CashPack component
 * that Build puts on the template's root, with the notes on a child graphic.
 */
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Content.Shop;

/// <summary>The banknote bundle a cash area takes from the player: it spins and swells along its arc into the area.</summary>
public static class CashPackContent
{
    /// <summary>
    /// Build reads this property, so it must run only after the initializer has finished, or the
    /// pack would get a null template.
    /// </summary>
    public static Template Template { get; } = new("CashPack", Build);

    public static CashPack Prefab(World world) => Template.Data<CashPack>(world)!;

    private static void Build(SceneObject root)
    {
        // Starts disabled, so a pack stays still until its flight is enabled; helper and CashPack
        // share this instance.
        var flight = root.AddComponent(new SplashObjectMovemenet { Enabled = false });
        var graphic = root.CreateChild("Graphic");
        BanknoteModel.Build(new ModelBuilder(root), graphic);
        graphic.AddComponent(new SplashObjectHelper
        {
            splashObjectMovemenet = flight,
            isAutomaticAddAction = true,
            scaleCurve = new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 0.6f)),
        });
        root.AddComponent(new CashPack { splashObjectMovemenet = flight, template = Template });
    }
}
