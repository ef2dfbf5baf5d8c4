using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Input;
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.SceneFlow;

/// <summary>
/// Keyboard shortcuts and two overlay buttons for testing the game, changing it only through the game's own
/// operations: cash, animals in the backpack, banknotes on the pile, a dive, the level-up menu, game speed and a
/// wipe of the save.
/// </summary>
public sealed class DummyCode : Component
{
    public const int CashPerPress = 1000;

    public PlayerManager? playerManager;
    public MoneyStacker? moneyStacker;
    public AnimalList? animalList;
    public Key[] keyCodes = [];

    public void Button_AddCash() => Cash.instance.Cash_Change(CashPerPress);

    /// <summary>
    /// Wipes the save in one transaction once the level's objects are gone (so nothing they write on the way
    /// out survives it), then the level starts again from the empty save.
    /// </summary>
    public void Button_Reset()
    {
        var store = World.Store;
        World.Scenes.Load(World.Scenes.ActiveSceneName, () =>
        {
            using (store.BeginBatch())
            {
                store.DeleteAll();
            }
        });
    }

    protected override void Awake() =>
        keyCodes = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The level's money pile, when the content did not name one.</summary>
    protected override void Start() => moneyStacker ??= World.FindComponent<MoneyStacker>();

    protected override void Update()
    {
        var input = World.Input();
        if (input.IsKeyPressed(Key.S))
        {
            LevelUpMenu.HidePanel();
        }

        if (input.IsKeyPressed(Key.C))
        {
            Button_AddCash();
        }

        if (input.IsKeyPressed(Key.D))
        {
            playerManager?.playerDive.StartDive();
        }

        for (var i = 0; i < keyCodes.Length; i++)
        {
            if (input.IsKeyPressed(keyCodes[i]))
            {
                AddAnimal(i);
            }
        }

        if (input.IsKeyPressed(Key.Digit0))
        {
            AddAnimal(9);
        }

        if (input.IsKeyPressed(Key.P))
        {
            moneyStacker?.AddMoney(Vector3.Zero);
        }

        if (input.IsKeyPressed(Key.O))
        {
            moneyStacker?.Collect();
        }

        SpeedKeys(input);
    }

    private void SpeedKeys(InputSystem input)
    {
        if (input.IsKeyPressed(Key.Equals))
        {
            World.Log.Info(" ++++ ");
            World.Time.TimeScale = 10f;
        }

        if (input.IsKeyPressed(Key.Minus))
        {
            World.Log.Info(" ---- ");
            World.Time.TimeScale = 1f;
        }
    }

    /// <summary>The game has fewer kinds than keys; a key past the catalogue does nothing.</summary>
    private void AddAnimal(int index)
    {
        if (animalList is { } list && index < list.animalLists.Count)
        {
            PlayerInventory.instance.Resource_Change(list.animalLists[index].animal, 1);
        }
    }
}
