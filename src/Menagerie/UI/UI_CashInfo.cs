using Menagerie.Core.PlayerValues;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>The HUD's cash label: the player's cash in plain digits, counting to each new balance.</summary>
public sealed class UI_CashInfo : Component
{
    public UIText? amountText;

    public void RefreshText()
    {
        if (amountText is not null)
        {
            NumberRoll.Of(amountText).RollTo(Cash.instance.Cash_Get());
        }
    }

    // The cash outlives the scene, so the label listens until it is destroyed.
    protected override void Start()
    {
        SubscribeUntilDestroyed(Cash.instance.CashChangeEvent, RefreshText);
        RefreshText();
    }
}
