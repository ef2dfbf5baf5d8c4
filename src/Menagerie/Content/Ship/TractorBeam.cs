using Menagerie.Animals.Vision;

namespace Menagerie.Content.Ship;

/// <summary>A pale cone of light under the ship that opens while its range pulls an animal in and closes after.</summary>
public sealed class TractorBeam : Component
{
    public PlayerVisionArea range = null!;
    public float openRate = 6f;

    private Vector3 fullScale;
    private float opening;

    protected override void Awake()
    {
        fullScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        var goal = range.isActive && range.animal_inCatching is { IsLive: true } ? 1f : 0f;
        opening = Blend.Toward(opening, goal, openRate, World.Time.DeltaTime);
        Transform.LocalScale = new Vector3(fullScale.X * opening, fullScale.Y, fullScale.Z * opening);
    }
}
