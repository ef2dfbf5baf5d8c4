using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>One bar of the HUD's animal list: a kind's icon and how many of it the backpack holds.</summary>
public sealed class UIManager_InfoBar : Component
{
    public UIImage? iconImage;
    public UIText? amountText;
    public Animal? animal;

    /// <summary>The bar's template, which <see cref="Create"/> copies.</summary>
    public Template? template;

    public Animal? Animal_script => animal;

    /// <summary>A copy of this bar under <paramref name="parent"/>, set up for <paramref name="animal"/>'s kind.</summary>
    public UIManager_InfoBar Create(Animal animal, Transform parent)
    {
        var made = template ?? throw new InvalidOperationException("The animal bar has no template to copy.");
        var bar = World.Instantiate(made, parent: parent).GetComponent<UIManager_InfoBar>()
            ?? throw new InvalidOperationException($"The template '{made.Name}' makes no animal bar.");
        bar.SetInfo(animal);
        return bar;
    }

    public void SetInfo(Animal animal)
    {
        this.animal = animal;
        if (iconImage is not null)
        {
            iconImage.Sprite = animal.animalIcon;
        }

        Refresh();
    }

    public void Refresh()
    {
        if (animal is not null && amountText is not null)
        {
            NumberRoll.Of(amountText).RollTo(PlayerInventory.instance.Resource_Count(animal));
        }
    }
}
