namespace Menagerie.UI.Settings;

/// <summary>A button that shows a group of widgets at one press and hides it at the next; the group starts hidden.</summary>
public sealed class SettingBtn : Component
{
    public SceneObject? content;

    private bool isShown;

    public void OnClick()
    {
        isShown = !isShown;
        content?.SetActive(isShown);
    }

    protected override void Start()
    {
        isShown = false;
        content?.SetActive(false);
    }
}
