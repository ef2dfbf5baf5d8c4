/*
 * Checks the level-up card on the full screens, as a player meets it: what it shows, that it holds
 * the player while open, and that each control closes it. The constructor starts the game and
 * counts the card's hide events, and Open brings the card up and waits until its opening delay is
 * over before a test looks at it or uses a control.
 */
using Menagerie.Content.Animals;
using Menagerie.Content.Screens;
using Menagerie.Platform.Input;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class LevelUpCardTests : IDisposable
{
    private readonly ScreensStage screens = new();
    private int closes;

    public LevelUpCardTests()
    {
        screens.TapToStart();
        screens.Menu.HideEvent.Subscribe(() => closes++);
    }

    public void Dispose() => screens.Dispose();

    [Fact]
    public void The_card_presents_the_kind_with_its_price_over_a_dimmed_game_and_holds_the_player()
    {
        Open(AnimalKinds.Octopus);

        Assert.Equal("Octopus", screens.Menu.nameText!.Text);
        Assert.Equal(AnimalKinds.Octopus.price.ToString(System.Globalization.CultureInfo.InvariantCulture), screens.Menu.priceText!.Text);
        Assert.Equal("Octopus", screens.Menu.animalRender!.currentAniaml!.animalType);
        Assert.True(screens.Menu.menuObject!.ActiveSelf);
        Assert.True(PlayerHold.Of(screens.World).IsHeld);
        // A tenth of the way across the screen lies beside the card, so only the dim layer can be
        // what catches the pointer there.
        Assert.True(screens.World.UI().IsPointerOverUI(screens.Script.ScreenSize / 10f), "the dim does not catch presses beside the card");
    }

    /// <summary>
    /// Continue and Close are also the names of the objects looked up and clicked under
    /// LevelUpCanvas; the other two are key presses.
    /// </summary>
    public static TheoryData<string> Controls => ["Continue", "Close", "Escape", "Enter"];

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_closes_the_card_once_and_lets_the_player_go(string control)
    {
        Open(AnimalKinds.Turtle);

        switch (control)
        {
            case "Escape":
                screens.Script.PressKey(Key.Escape);
                screens.Play();
                break;
            case "Enter":
                screens.Script.PressKey(Key.Enter);
                screens.Play();
                break;
            default:
                screens.Click(screens.Find("LevelUpCanvas", control).GetComponent<UIRect>()!);
                break;
        }

        Assert.False(screens.Menu.IsActive);
        // Exactly one, so a control that closes the card twice fails as surely as one that does
        // nothing.
        Assert.Equal(1, closes);
        Assert.False(PlayerHold.Of(screens.World).IsHeld);
        Assert.True(screens.Hud.IsActive);
    }

    private void Open(AnimalKind kind)
    {
        // Set before ShowPanel, because the card takes its texts and preview from this field as it
        // opens.
        screens.Menu.animal = AnimalTemplates.Prefab(kind, screens.World);
        LevelUpMenu.ShowPanel();
        screens.World.RunFor(LevelUpMenuContent.OpenDelay + 0.4f, ScreensStage.Frame);
    }
}
