using System.Collections;
using Menagerie.Platform.Rendering;

namespace Menagerie.Animals.States;

/// <summary>The one-shot burst where an animal is caught; it removes itself once it has played.</summary>
public sealed class AnimalCatchedParticlePref : Component
{
    public float destroyTime = 1f;
    public ParticleEmitter? particle;

    /// <summary>The effect's template, which <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>Makes a copy at the top of the scene at <paramref name="positionVector"/>.</summary>
    public AnimalCatchedParticlePref? Create(Vector3 positionVector)
    {
        if (template is null)
        {
            return null;
        }

        var effect = World.Instantiate(template, positionVector).GetComponent<AnimalCatchedParticlePref>();
        effect?.StartRoutine(effect.PlayAndDestroy());
        return effect;
    }

    private IEnumerator PlayAndDestroy()
    {
        particle?.Play();
        yield return new WaitForSeconds(destroyTime);
        Destroy(SceneObject);
    }
}
