namespace Menagerie.Content.Spots;

/// <summary>Lifts its object gently up and down around where it was placed, and turns it slowly: a sign that floats.</summary>
public sealed class Hover : Component
{
    public float height = 0.15f;
    public float cyclesPerSecond = 0.6f;
    public float turnDegreesPerSecond;

    private Vector3 rest;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)World.Time.GameTime;
        Transform.LocalPosition = rest + new Vector3(0f, height * MathF.Sin(t * cyclesPerSecond * MathF.Tau), 0f);
        if (turnDegreesPerSecond != 0f)
        {
            Transform.LocalEulerAngles = new Vector3(0f, t * turnDegreesPerSecond, 0f);
        }
    }
}
