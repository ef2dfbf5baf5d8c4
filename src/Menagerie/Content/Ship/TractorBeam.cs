using Menagerie.Animals.Vision;

namespace Menagerie.Content.Ship;

/// <summary>
/// A pale cone of light from the ship's belly to the animal its range is pulling in: it widens while the catch
/// runs and narrows away after, following the animal as it flees.
/// </summary>
public sealed class TractorBeam : Component
{
    public PlayerVisionArea range = null!;

    /// <summary>Where the beam leaves the ship: the cone's tip.</summary>
    public Transform origin = null!;

    /// <summary>The cone's width where it meets the animal.</summary>
    public float width = 2.4f;

    public float openRate = 6f;

    // The cone's mesh stands along +Y with its tip up: this turn lays +Y along +Z, which a look rotation then aims.
    private static readonly Quaternion TipForward = Rotations.FromEuler(90f, 0f, 0f);

    private float opening;
    private Vector3 target;

    public float Opening => opening;

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    protected override void Update()
    {
        var catching = range.isActive && range.animal_inCatching is { IsLive: true };
        if (catching)
        {
            target = range.animal_inCatching!.Transform.Position;
        }

        opening = Blend.Toward(opening, catching ? 1f : 0f, openRate, World.Time.DeltaTime);
        var tip = origin.Position;
        var towardTip = tip - target;
        var length = towardTip.Length();
        if (opening < 0.01f || length < 0.01f)
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }

        Transform.Position = (tip + target) / 2f;
        Transform.Rotation = Rotations.LookRotation(towardTip / length) * TipForward;
        Transform.LocalScale = new Vector3(width * opening, length, width * opening);
    }
}
