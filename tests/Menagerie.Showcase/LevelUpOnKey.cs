using Menagerie.Content.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.UI;

namespace Menagerie.Showcase;

/// <summary>The L key raises the player level and opens the level-up menu with the turtle, as a paid cash area does.</summary>
public sealed class LevelUpOnKey : Component
{
    public const Key LevelUpKey = Key.L;

    protected override void Update()
    {
        if (World.Input().IsKeyPressed(LevelUpKey) && LevelUpMenu.Instance is { } menu)
        {
            PlayerLevel.instance.IncreaseLevel(1);
            menu.animal = AnimalTemplates.Prefab(AnimalKinds.Turtle, World);
            LevelUpMenu.ShowPanel();
        }
    }
}
