/*
 * Checks the level-up menu alone, assembled by hand in a CatchingWorld whose player is at level 2.
 * The constructor builds the content, the card body with its two clips, the texts and the preview
 * stage, and subscribes a journal to the hide event. Tests open the menu through Open or the
 * static ShowPanel, run past the delay when they need the card body, and check what is filled in
 * at once, what waits, and what a repeated call leaves alone.
 */
using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Core;
using Menagerie.Platform.UI;
using Menagerie.Tests.Animals;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class LevelUpMenuTests : IDisposable
{
    /// <summary>
    /// Handed to the menu as its delayTime, so the waits in the tests follow the same number.
    /// </summary>
    private const float Delay = 0.3f;

    private readonly CatchingWorld game = new(playerLevel: 2);
    private readonly LevelUpMenu menu;
    private readonly List<string> journal = [];

    public LevelUpMenuTests()
    {
        var world = game.World;
        var root = world.CreateObject("LevelUpMenu");
        var content = root.CreateChild("Content");
        content.SetActive(false);
        var body = content.CreateChild("Body");
        body.SetActive(false);
        // The clips hold nothing but an event at half a second that does nothing, which is enough
        // to tell which one is playing.
        var clips = body.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(LevelUpMenu.OpenClip).Event(0.5f, _ => { }))
            .AddClip(new AnimationClip(LevelUpMenu.CloseClip).Event(0.5f, _ => { }));
        var stage = world.CreateObject("Stage");
        menu = root.AddComponent(new LevelUpMenu
        {
            content = content,
            menuObject = body,
            menuAnim = clips,
            delayTime = Delay,
            levelText = body.CreateChild("Level").AddComponent<UIText>(),
            nameText = body.CreateChild("Name").AddComponent<UIText>(),
            animalRender = stage.AddComponent(new AnimalRender { animalParent = stage.CreateChild("Turntable").Transform, boundsComponent = game.Bounds }),
        });
        // Records whether the close clip is already playing at the moment the event is raised,
        // which is how the journal proves their order.
        menu.HideEvent.Subscribe(() => journal.Add($"hide event (close clip {(clips.IsPlayingClip(LevelUpMenu.CloseClip) ? "playing" : "not yet")})"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Opening_presents_the_kind_and_level_and_brings_the_card_in_after_the_delay()
    {
        Open(AnimalKinds.Turtle);

        Assert.True(menu.IsActive);
        Assert.Equal("Turtle", menu.nameText!.Text);
        Assert.Equal("2", menu.levelText!.Text);
        Assert.Equal("Turtle", menu.animalRender!.currentAniaml!.animalType);
        // Texts and preview are ready as soon as the menu opens, while the card body stays off
        // until the delay has passed.
        Assert.False(menu.menuObject!.ActiveSelf);
        Assert.True(game.World.Log.Contains(LogLevel.Information, "show panel"));

        game.Run(Delay + 0.05f);

        Assert.True(menu.menuObject.ActiveSelf);
        Assert.True(menu.menuAnim!.IsPlayingClip(LevelUpMenu.OpenClip));
    }

    [Fact]
    public void A_second_level_up_while_the_menu_is_open_keeps_the_first_texts_and_preview()
    {
        Open(AnimalKinds.Turtle);
        var preview = menu.animalRender!.currentAniaml;

        // The level is now 3 and Open assigns another kind, but the menu is already open, so
        // showing it again must refresh nothing.
        PlayerLevel.instance.IncreaseLevel(1);
        Open(AnimalKinds.Octopus);

        Assert.Equal(("Turtle", "2"), (menu.nameText!.Text, menu.levelText!.Text));
        Assert.Same(preview, menu.animalRender.currentAniaml);
    }

    [Fact]
    public void Each_close_calls_the_hide_event_once_before_the_close_clip_and_switches_the_card_off()
    {
        Open(AnimalKinds.Fish);
        game.Run(Delay + 0.05f);

        LevelUpMenu.HidePanel();
        // The menu is already closed, so this call adds no entry: three hide calls in this test
        // leave two entries.
        LevelUpMenu.HidePanel();
        Open(AnimalKinds.Fish);
        game.Run(Delay + 0.05f);
        menu.Hide();

        Assert.Equal(["hide event (close clip not yet)", "hide event (close clip not yet)"], journal);
        Assert.True(menu.menuAnim!.IsPlayingClip(LevelUpMenu.CloseClip));
        // The card is off as soon as Hide returns, even though the close clip still counts as
        // playing, so nothing should wait for the clip before treating the menu as closed.
        Assert.False(menu.menuObject!.ActiveSelf);
        Assert.False(menu.content!.ActiveSelf);
    }

    [Fact]
    public void Shown_without_an_animal_it_opens_with_the_level_and_logs_the_mistake()
    {
        // Called directly, because Open would set an animal. The menu still opens with its level,
        // leaves the preview empty and logs an error instead of throwing.
        LevelUpMenu.ShowPanel();

        Assert.True(menu.IsActive);
        Assert.Equal("2", menu.levelText!.Text);
        Assert.Null(menu.animalRender!.currentAniaml);
        Assert.True(game.World.Log.Contains(LogLevel.Error, "The level-up menu was shown without an animal to present."));
    }

    private void Open(AnimalKind kind)
    {
        LevelUpMenu.Instance!.animal = AnimalTemplates.Prefab(kind, game.World);
        LevelUpMenu.ShowPanel();
    }
}
