using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Desktop.Showcase;

/// <summary>Sweeps its image's fill round and round, like a timer filling up.</summary>
public sealed class RadialPulse : Component
{
    public float SecondsPerTurn { get; set; } = 3f;

    protected override void Update()
    {
        if (GetComponent<UIImage>() is { } image)
        {
            image.FillAmount = 0.15f + (0.85f * ((float)(World.Time.GameTime / SecondsPerTurn) % 1f));
        }
    }
}
