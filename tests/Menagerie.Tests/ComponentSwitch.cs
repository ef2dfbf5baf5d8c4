using Menagerie.Platform.Scenes;

namespace Menagerie.Tests;

internal static class ComponentSwitch
{
    /// <summary>Turns the component off or on through its own flag, or through its object's active flag.</summary>
    public static void Switch(this Component component, bool byObject, bool on)
    {
        if (byObject)
        {
            component.SceneObject.SetActive(on);
        }
        else
        {
            component.Enabled = on;
        }
    }
}
