using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>Fills its image again and again, like a timer or a meter filling up.</summary>
public sealed class FillCycle : Component
{
    public float SecondsPerCycle { get; set; } = 3f;

    protected override void Update()
    {
        if (GetComponent<UIImage>() is { } image)
        {
            image.FillAmount = 0.15f + (0.85f * ((float)(World.Time.GameTime / SecondsPerCycle) % 1f));
        }
    }
}
