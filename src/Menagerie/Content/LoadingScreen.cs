/*
 * Puts the loading scene together from code. Build first makes the holders, the audio and the
 * LevelManager, then a canvas whose children go in from back to front: sea, shallows, title,
 * animal icons and progress bar. ProgressBar returns its fill image, which must exist before
 * LoadingScene is created because Build passes it on as fillBar. Heights are anchors measured from
 * the bottom of the screen, from the caption at 0.09 to the title at 0.68.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.SceneFlow;

namespace Menagerie.Content;

/// <summary>
/// The loading scene: the game's name over the sea (heard as well as seen), the animals waiting out there, and the
/// bar that leads into "Level_1". The level list holds the one level.
/// </summary>
public static class LoadingScreen
{
    private static readonly Color Bar = Color.FromBytes(255, 206, 64);
    private static readonly Color BarFrame = new(0.05f, 0.2f, 0.35f, 0.75f);
    private static readonly Color Shadow = new(0f, 0.1f, 0.2f, 0.35f);

    public static void Build(World world)
    {
        // Level1Scene.Build calls these two builders as well, so a change to either reaches both
        // scenes.
        GameHolders.Build(world);
        AudioContent.Build(world);
        world.CreateObject("LevelManager").AddComponent(new LevelManager { allScenes = [GameScenes.Level1] });

        var screen = world.CreateObject("LoadingCanvas");
        screen.AddComponent(new Canvas { SortOrder = 100 });
        Layer(screen, "Sea", Palette.DeepSea).Rect.Stretch();
        var shallows = Layer(screen, "Shallows", Palette.Sea);
        shallows.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(4000f, 640f));
        Title(screen);
        Animals(screen, world);
        var fill = ProgressBar(screen);
        screen.AddComponent(new LoadingScene { fillBar = fill });
    }

    /// <summary>
    /// RaycastTarget is off here and on the scene's other images and texts, so none of them takes
    /// pointer input. The caller places the result, since each layer needs its own size.
    /// </summary>
    private static UIImage Layer(SceneObject parent, string name, Color color) =>
        parent.CreateChild(name).AddComponent(new UIImage { Color = color, RaycastTarget = false });

    private static void Title(SceneObject screen)
    {
        // The shadow is created before the title so that it lies behind it, 6 to the right and 8
        // down. Text, font size, anchor and box must match the title's, or the two drift apart.
        var shadow = screen.CreateChild("TitleShadow").AddComponent(new UIText { Text = "Menagerie", FontSize = 150f, Bold = true, Color = Shadow, RaycastTarget = false });
        shadow.Rect.Place(new Vector2(0.5f, 0.68f), new Vector2(6f, -8f), new Vector2(1400f, 200f));
        var title = screen.CreateChild("Title").AddComponent(new UIText { Text = "Menagerie", FontSize = 150f, Bold = true, Color = Palette.Foam, RaycastTarget = false });
        title.Rect.Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(1400f, 200f));
        var tagline = screen.CreateChild("Tagline").AddComponent(new UIText { Text = "Catch them at sea. Keep them. Sell them.", FontSize = 40f, Color = Palette.Caustic, RaycastTarget = false });
        tagline.Rect.Place(new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(1400f, 60f));
    }

    /// <summary>A row of the kinds' icons, each bobbing on the water line a little after the one before.</summary>
    private static void Animals(SceneObject screen, World world)
    {
        var kinds = AnimalKinds.All;
        for (var i = 0; i < kinds.Count; i++)
        {
            var icon = screen.CreateChild("Icon " + kinds[i].animalType).AddComponent(new UIImage
            {
                Sprite = AnimalTemplates.Prefab(kinds[i], world).animalIcon,
                RaycastTarget = false,
            });
            // Centres the row for any count: four kinds would stand at -285, -95, 95 and 285.
            // Dividing by 2f keeps the half step that an even count needs.
            var x = (i - ((kinds.Count - 1) / 2f)) * 190f;
            icon.Rect.Place(new Vector2(0.5f, 0.36f), new Vector2(x, 0f), new Vector2(150f, 150f));
            icon.SceneObject.AddComponent(new IconBob { phase = i * 0.9f });
        }
    }

    private static UIImage ProgressBar(SceneObject screen)
    {
        var frame = Layer(screen, "BarFrame", BarFrame);
        frame.Rect.Place(new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(900f, 52f));
        // A child of the frame, inset by 6 so the frame shows as a border. Progress is shown by
        // filling from the left, not by resizing.
        var fill = frame.SceneObject.CreateChild("BarFill").AddComponent(new UIImage
        {
            Color = Bar,
            RaycastTarget = false,
            FillMethod = ImageFillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
        });
        fill.Rect.Stretch(6f);
        var caption = screen.CreateChild("Caption").AddComponent(new UIText { Text = "Loading the island…", FontSize = 34f, Color = Palette.Foam, RaycastTarget = false });
        caption.Rect.Place(new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(900f, 50f));
        return fill;
    }
}
