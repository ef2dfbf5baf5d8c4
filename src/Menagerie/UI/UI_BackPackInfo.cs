using System.Globalization;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>The HUD's backpack label: "count/capacity", or "Max" in the warning colour when no animal fits.</summary>
public sealed class UI_BackPackInfo : Component
{
    public const string FullText = "Max";

    public UIText? amountText;
    public Color normalColor = Color.White;
    public Color fullColor = Color.Red;

    public void RefreshText()
    {
        if (amountText is null)
        {
            return;
        }

        var max = PlayerInventory.instance.capacity_max;
        var count = PlayerInventory.instance.Capacity_Count();
        var isFull = count >= max;
        var text = isFull ? FullText : string.Create(CultureInfo.InvariantCulture, $"{count}/{max}");
        amountText.Color = isFull ? fullColor : normalColor;
        if (text != amountText.Text)
        {
            amountText.Text = text;
            ChangeBounce.Play(amountText.SceneObject);
        }
    }

    // An upgrade changes the capacity without touching the count, so the stat is heard as well.
    protected override void Start()
    {
        SubscribeUntilDestroyed(PlayerInventory.instance.CapacityChangeEvent, RefreshText);
        SubscribeUntilDestroyed(PlayerStat_Capacity.instance.ChangeAction, RefreshText);
        RefreshText();
    }
}
