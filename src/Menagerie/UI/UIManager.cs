using Menagerie.Animals;
using Menagerie.Core.PlayerValues;

namespace Menagerie.UI;

/// <summary>
/// The HUD's animal list: a bar for each kind the player has carried, made the first time the kind's count
/// changes (or at start for kinds already in the backpack) and kept, showing 0, once the kind is gone.
/// Kinds that share an <see cref="Animal.animalType"/> share a bar.
/// </summary>
public sealed class UIManager : Component
{
    public List<Animal> animalList = [];
    public List<UIManager_InfoBar> infoBar_list = [];
    public UIManager_InfoBar? infobar_prefab;
    public Transform? listParent;

    private bool hasStarted;

    public void OnInventoryChange(Animal animal)
    {
        if (BarOf(animal) is { } bar)
        {
            bar.Refresh();
        }
        else
        {
            CreateInfoBar(animal);
        }
    }

    public void CreateInfoBar(Animal animal)
    {
        if (infobar_prefab is not null && listParent is not null)
        {
            infoBar_list.Add(infobar_prefab.Create(animal, listParent));
        }
    }

    protected override void Start()
    {
        SubscribeWhileEnabled(PlayerInventory.instance.ResourceChangeEvent, OnInventoryChange);
        hasStarted = true;
        CatchUp();
    }

    // Changes made while the list was switched off are not heard; it catches up when it is back.
    protected override void OnEnable()
    {
        if (hasStarted)
        {
            CatchUp();
        }
    }

    private void CatchUp()
    {
        foreach (var bar in infoBar_list)
        {
            bar.Refresh();
        }

        foreach (var animal in animalList)
        {
            if (BarOf(animal) is null && PlayerInventory.instance.Resource_Available(animal, 1))
            {
                CreateInfoBar(animal);
            }
        }
    }

    private UIManager_InfoBar? BarOf(Animal animal) => infoBar_list.Find(b => b.animal?.animalType == animal.animalType);
}
