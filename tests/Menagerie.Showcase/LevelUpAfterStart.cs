using System.Collections;
using Menagerie.Content.Animals;
using Menagerie.Core.GameEvents;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Routines;
using Menagerie.Platform.Scenes;
using Menagerie.UI;

namespace Menagerie.Showcase;

/// <summary>Raises the player level and opens the level-up menu with the turtle, as a paid cash area does, once play has begun.</summary>
public sealed class LevelUpAfterStart : Component
{
    public const float Delay = 0.5f;

    protected override void Start() => GameStartEvent.Register(BeginCountdown);

    private void BeginCountdown() => StartRoutine(LevelUp());

    private IEnumerator LevelUp()
    {
        yield return new WaitForSeconds(Delay);
        PlayerLevel.instance.IncreaseLevel(1);
        LevelUpMenu.Instance!.animal = AnimalTemplates.Prefab(AnimalKinds.Turtle, World);
        LevelUpMenu.ShowPanel();
    }
}
