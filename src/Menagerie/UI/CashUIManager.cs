using Menagerie.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>
/// Where the HUD's cash sits, for what flies to it: money collected from a pile flies to <see cref="IconWorldPoint"/>
/// (the point in the world that shows where the cash icon is, at a distance in front of the main camera) and
/// calls <see cref="ReceiveMoney"/> as each note lands, which bounces the icon. Reach it through <see cref="instance"/>.
/// </summary>
public sealed class CashUIManager : Component
{
    public UIText? amountTxt;

    /// <summary>The cash icon's rectangle on the HUD.</summary>
    public UIRect? cashIcon;

    public static CashUIManager? instance => WorldSingleton.Current<CashUIManager>();

    /// <summary>The centre of the cash icon on the screen, in pixels from the bottom-left corner; none while the HUD is hidden.</summary>
    public Vector2? IconScreenPoint =>
        cashIcon is { IsActiveAndEnabled: true } && cashIcon.GetScreenRect() is { } rect ? rect.Center : null;

    /// <summary>
    /// The world point seen at the cash icon, <paramref name="distanceFromCamera"/> units in front of the main camera,
    /// so a flight that ends there ends on the icon; none while the HUD is hidden or there is no camera.
    /// </summary>
    public Vector3? IconWorldPoint(float distanceFromCamera) =>
        IconScreenPoint is { } point && World.Rendering().MainCamera is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(point, distanceFromCamera))
            : null;

    /// <summary>A note has reached the cash: the icon bounces.</summary>
    public void ReceiveMoney()
    {
        if (cashIcon is not null)
        {
            ChangeBounce.Play(cashIcon.SceneObject);
        }
    }

    protected override void Awake() => WorldSingleton.Claim(this);
}
