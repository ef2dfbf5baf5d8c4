using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Showcase;

/// <summary>Floats its object up and down and turns it, so the showcase has moving shapes with moving shadows.</summary>
public sealed class Bobbing : Component
{
    private Vector3 rest;

    public float Height { get; set; } = 0.5f;

    public float Speed { get; set; } = 1.5f;

    public float TurnDegreesPerSecond { get; set; } = 40f;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)World.Time.GameTime;
        Transform.LocalPosition = rest + new Vector3(0f, Height * (0.5f + (0.5f * MathF.Sin(t * Speed))), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(t * TurnDegreesPerSecond));
    }
}
