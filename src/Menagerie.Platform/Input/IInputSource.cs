namespace Menagerie.Platform.Input;

/// <summary>The devices behind the input system: the desktop reads the window's mouse, touch and keyboard; tests play a script.</summary>
public interface IInputSource
{
    /// <summary>Reads the devices once; called at the start of every frame.</summary>
    InputSample Sample();
}
