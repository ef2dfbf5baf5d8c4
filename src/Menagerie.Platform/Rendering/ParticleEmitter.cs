using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A particle effect simulated by the engine (the renderer only draws <see cref="Particles"/>): emits
/// <see cref="EmissionRate"/> particles per second of game time while playing, plus <see cref="BurstCount"/> at
/// each <see cref="Play"/>, never holding more than <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float Gravity = 9.81f;

    private readonly List<Particle> particles = [];
    private float emissionDebt;

    /// <summary>Particles per second; may change while playing (0 pauses emission, live particles fly on).</summary>
    public float EmissionRate { get; set; } = 10f;

    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Units per second at birth, before the object's scale.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Edge length at birth, before the object's scale.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>The size at death as a share of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Whether the alpha falls to zero over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Share of the world's gravity that pulls the particles down.</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base disc or of the ball particles start in.</summary>
    public float Radius { get; set; } = 0.1f;

    public int MaxParticles { get; set; } = 100;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether live particles stay where they were born when the emitter moves, or move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or still showing particles that have not died yet.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    public IReadOnlyList<Particle> Particles => particles;

    public int ParticleCount => particles.Count;

    public void Play()
    {
        IsPlaying = true;
        emissionDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => particles.Clear();

    public void Emit(int count) => Emit(count, World.Rendering().EffectsRandom);

    /// <summary>Where a particle is in the world, whether the emitter simulates in world or local space.</summary>
    public Vector3 GetWorldPosition(in Particle particle) =>
        WorldSpace ? particle.Position : Transform.TransformPoint(particle.Position);

    internal void Simulate(float deltaSeconds, GameRandom random)
    {
        Advance(deltaSeconds);
        if (!IsPlaying)
        {
            return;
        }

        emissionDebt += MathF.Max(0f, EmissionRate) * deltaSeconds;

        // A little slack keeps 10 per second over 0.1 s frames from losing one to float error.
        var due = (int)MathF.Floor(emissionDebt + 1e-4f);
        emissionDebt = MathF.Max(0f, emissionDebt - due);
        Emit(due, random);
    }

    protected internal override void OnEnable()
    {
        World.Rendering().ParticleEmitters.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        World.Rendering().ParticleEmitters.Remove(this);
    }

    private void Advance(float deltaSeconds)
    {
        var fall = new Vector3(0f, -Gravity * GravityModifier * deltaSeconds, 0f);
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            p.Age += deltaSeconds;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * deltaSeconds;
            p.Size = StartSizeInWorld() * (1f + ((EndSizeScale - 1f) * p.Progress));
            p.Color = FadeOut ? StartColor.WithAlpha(StartColor.A * (1f - p.Progress)) : StartColor;
            particles[kept++] = p;
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void Emit(int count, GameRandom random)
    {
        var room = Math.Min(count, MaxParticles - particles.Count);
        for (var i = 0; i < room; i++)
        {
            particles.Add(Spawn(random));
        }
    }

    private Particle Spawn(GameRandom random)
    {
        var (offset, direction) = Shape == EmitterShape.Sphere ? SphereStart(random) : ConeStart(random);
        // Local particles are scaled by the transform when drawn, world ones here.
        var speed = WorldSpace ? StartSpeed * ScaleFactor() : StartSpeed;
        return new Particle
        {
            Position = WorldSpace ? Transform.TransformPoint(offset) : offset,
            Velocity = (WorldSpace ? Transform.TransformDirection(direction) : direction) * speed,
            Lifetime = Lifetime,
            Size = StartSizeInWorld(),
            Color = StartColor,
        };
    }

    private (Vector3 Offset, Vector3 Direction) ConeStart(GameRandom random)
    {
        var radius = Radius * MathF.Sqrt(random.Value());
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var offset = new Vector3(radius * cos, radius * sin, 0f);
        return (offset, DirectionInCap(random, ConeAngle));
    }

    private (Vector3 Offset, Vector3 Direction) SphereStart(GameRandom random)
    {
        var direction = DirectionInCap(random, 180f);
        return (direction * Radius * MathF.Cbrt(random.Value()), direction);
    }

    /// <summary>A direction spread evenly over the cap of <paramref name="halfAngleDegrees"/> around +Z.</summary>
    private static Vector3 DirectionInCap(GameRandom random, float halfAngleDegrees)
    {
        var cosLimit = MathF.Cos(float.DegreesToRadians(Math.Clamp(halfAngleDegrees, 0f, 180f)));
        var cosTheta = random.Range(cosLimit, 1f);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        return new Vector3(sinTheta * cos, sinTheta * sin, cosTheta);
    }

    private float StartSizeInWorld() => StartSize * ScaleFactor();

    private float ScaleFactor()
    {
        var scale = Transform.LossyScale;
        return (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f;
    }
}
