using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Progression;

/// <summary>
/// Greys an upgrade card out while pressing it would not buy (too little cash, or the last level reached),
/// and brings its colours back as soon as it would.
/// </summary>
public sealed class UpgradePackLook : Component
{
    /// <summary>How far a greyed-out colour moves toward its own grey.</summary>
    public const float GreyShare = 0.75f;

    public UpgradePack pack = null!;

    /// <summary>The card's parts that grey out.</summary>
    public List<UIGraphic> graphics = [];

    private Color[] ownColors = [];

    public bool IsGreyed { get; private set; }

    public void Refresh()
    {
        IsGreyed = !pack.CanBuy;
        for (var i = 0; i < graphics.Count; i++)
        {
            graphics[i].Color = IsGreyed ? Greyed(ownColors[i]) : ownColors[i];
        }
    }

    protected override void Awake() => ownColors = [.. graphics.Select(g => g.Color)];

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        SubscribeWhileEnabled(Cash.instance.CashChangeEvent, Refresh);
        SubscribeWhileEnabled(pack.playerStat.ChangeAction, Refresh);
    }

    private static Color Greyed(Color color)
    {
        var luminance = (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B);
        return Color.Lerp(color, new Color(luminance, luminance, luminance, color.A), GreyShare).Brightened(0.85f);
    }
}
