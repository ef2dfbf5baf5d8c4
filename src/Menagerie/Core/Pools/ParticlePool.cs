using System.Collections;
using Menagerie.Platform.Rendering;

namespace Vorlund.Pooling;

/// <summary>A pooled particle effect: played where it is asked for, it goes back to its pool once it has finished.</summary>
public sealed class ParticlePool : PooledComponent
{
    public ParticleEmitter? Particle;

    /// <summary>Seconds after which an automatically finishing effect stops and goes back.</summary>
    public float ParticleDuration = 1f;

    public Pool? pool;

    /// <summary>Plays an instance of this effect at <paramref name="pos"/>, <paramref name="size"/> times as large.</summary>
    public ParticlePool Play(Vector3 pos, float size, bool Auto)
    {
        pool ??= Pool.GetPool(World, template ?? throw new InvalidOperationException($"The particle pool on '{Name}' names no template."));
        var instance = (ParticlePool)pool.Get();
        instance.SceneObject.SetActive(true);
        instance.Transform.LocalScale = Vector3.One * size;
        instance.Transform.LocalPosition = pos;
        instance.Particle?.Play();
        if (Auto)
        {
            instance.StartRoutine(instance.FinishAfterDuration());
        }

        return instance;
    }

    public void PlayOneTimeUse()
    {
        StartRoutine(FinishAfterDuration());
        Particle?.Play();
    }

    public void Finish()
    {
        Particle?.Stop();
        OnDestroyEvent?.Invoke();
    }

    public void Attach(Transform target)
    {
        Transform.SetParent(target, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void SetForward(Vector3 Direction)
    {
        if (Direction.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Rotations.LookRotation(Direction, Vector3.UnitY);
        }
    }

    /// <summary>A new instance goes straight back to its pool, idle until it is played.</summary>
    public override void ObjectInitiated() => OnDestroyEvent?.Invoke();

    private IEnumerator FinishAfterDuration()
    {
        yield return new WaitForSeconds(ParticleDuration);
        Finish();
    }
}
