namespace Menagerie.SceneFlow;

/// <summary>One pacing stage of the loading bar: until <see cref="time"/> seconds after the scene starts, the bar may rise to <see cref="percentage"/>.</summary>
public sealed class LoadingDataClass
{
    public float percentage;
    public float time;
}
