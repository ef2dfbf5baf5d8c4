using System.Globalization;
using Menagerie.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>
/// The HUD's level ring: the current and the next level number, and a ring that eases by a tenth of the gap each
/// frame toward the share it was last given. The first ring of a game is the one; a second destroys its own object.
/// </summary>
public sealed class LevelProgress_Circle : Component
{
    public bool isTestNum;
    public int testLevel;
    public UIImage? fillImage;
    public UIText? num1_text;
    public UIText? num2_text;
    public float perc_virtual;

    public static LevelProgress_Circle? instance => WorldSingleton.Current<LevelProgress_Circle>();

    public void RefreshAll(int levelNum)
    {
        var n = isTestNum ? testLevel : levelNum;
        SetText(num1_text, n);
        SetText(num2_text, n + 1);
        if (fillImage is not null)
        {
            fillImage.FillAmount = 0f;
        }

        perc_virtual = 0f;
    }

    /// <summary>The colour is not applied; it behaves as <see cref="RefreshAll(int)"/>.</summary>
    public void RefreshAll(int levelNum, Color fillColor) => RefreshAll(levelNum);

    public void Fill_Change(float perc) => perc_virtual = perc;

    protected override void Awake()
    {
        WorldSingleton.Claim(this);
        if (WorldSingleton.In<LevelProgress_Circle>(World) != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void Update()
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount += (perc_virtual - fillImage.FillAmount) * 0.1f;
        }
    }

    private static void SetText(UIText? text, int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
