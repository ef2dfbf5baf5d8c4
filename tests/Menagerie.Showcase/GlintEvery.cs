using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Showcase;

/// <summary>Sweeps the glow of its object over and over, so the glint shows in any screenshot of a few seconds.</summary>
internal sealed class GlintEvery : Component
{
    public float seconds = 1.5f;

    private float untilNext;

    protected override void Update()
    {
        untilNext -= World.Time.DeltaTime;
        if (untilNext <= 0f && GetComponent<GlowLine>() is { } glow)
        {
            glow.Glow();
            untilNext = seconds;
        }
    }
}
