using System.Collections;
using System.Globalization;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Economy;

/// <summary>The "+amount" that rises where a tip was picked up; its show clip destroys it at its end.</summary>
public sealed class TipPopUp : Component
{
    public const string ShowClip = "TipPopUp_show";

    public UIText? tipText;
    public ClipPlayer? anim;

    /// <summary>The template <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>A copy of this template at <paramref name="point"/> showing "+amount", which appears after <paramref name="delay"/> seconds.</summary>
    public TipPopUp Create(Transform point, int amount, float delay)
    {
        var popUp = World.Instantiate(template ?? throw new InvalidOperationException($"The pop-up '{Name}' has no template."), point.Position)
            .GetComponent<TipPopUp>() ?? throw new InvalidOperationException($"The template '{template.Name}' makes no tip pop-up.");
        if (popUp.tipText is not null)
        {
            popUp.tipText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }

        popUp.StartRoutine(popUp.ShowAfter(delay));
        return popUp;
    }

    public void DestroyThis() => Destroy(SceneObject);

    private IEnumerator ShowAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        anim?.Play(ShowClip);
    }
}
