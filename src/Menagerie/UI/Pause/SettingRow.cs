using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI.Pause;

/// <summary>A row of the settings page: its value as text, and for a switch the picture of its state, refreshed on demand.</summary>
public sealed class SettingRow : Component
{
    public UIText? valueText;
    public UIImage? switchImage;
    public Sprite? onPicture;
    public Sprite? offPicture;

    /// <summary>Reads the value to show.</summary>
    public Func<string> read = static () => string.Empty;

    /// <summary>Reads a switch's state; none for a value that steps.</summary>
    public Func<bool>? isOn;

    public void Refresh()
    {
        if (valueText is not null)
        {
            valueText.Text = read();
        }

        if (switchImage is not null && isOn is not null)
        {
            switchImage.Sprite = isOn() ? onPicture : offPicture;
        }
    }
}
