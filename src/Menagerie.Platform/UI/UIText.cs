namespace Menagerie.Platform.UI;

/// <summary>A line or block of text in a UI rectangle.</summary>
public sealed class UIText : UIGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Height of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public UIAlignment Alignment { get; set; } = UIAlignment.MiddleCenter;

    public bool Bold { get; set; }
}
