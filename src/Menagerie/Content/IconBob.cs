using Menagerie.Platform.UI;

namespace Menagerie.Content;

/// <summary>Rocks a UI picture up and down on a swell and tilts it with the wave, as a float on the water does.</summary>
public sealed class IconBob : Component
{
    public float height = 10f;
    public float cyclesPerSecond = 0.5f;
    public float phase;

    private UIRect? rect;
    private Vector2 rest;

    protected override void Start()
    {
        rect = GetComponent<UIRect>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (rect is null)
        {
            return;
        }

        var wave = ((float)World.Time.GameTime * cyclesPerSecond * MathF.Tau) + phase;
        rect.AnchoredPosition = rest + new Vector2(0f, height * MathF.Sin(wave));
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 6f * MathF.Cos(wave));
    }
}
