using System.Globalization;
using Menagerie.Platform.UI;

namespace Menagerie.Economy;

/// <summary>The "+amount" pop-up over the pile; its appearance clip hides it again at its end.</summary>
public sealed class MoneyStackPop : Component
{
    public UIText? moneyText;

    /// <summary>Shows "+amount"; a pop-up already showing keeps its text.</summary>
    public void StartData(int amount)
    {
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        if (moneyText is not null)
        {
            moneyText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }

        SceneObject.SetActive(true);
    }

    public void DeactiveObject() => SceneObject.SetActive(false);
}
