using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>
/// What every walking person of the island shares once its model is built: a soft shadow and the "Idle" and "Walk"
/// states, which customers and visitors play by the same names.
/// </summary>
public static class PersonAnimator
{
    /// <summary>Poses <paramref name="parts"/> by the way <paramref name="agent"/> moves; the model drops a blob shadow instead of its own.</summary>
    public static Animator Add(SceneObject root, SceneObject graphic, CustomerParts parts, NavAgent agent, float phase, bool liftsLensWhenStill = false)
    {
        foreach (var part in graphic.GetComponentsInChildren<MeshRenderer>())
        {
            part.CastShadows = false;
        }

        GroundShadow.Add(root, 0.9f);
        return graphic.AddComponent<Animator>()
            .AddState(new AnimatorState(PersonState.IdleState))
            .AddState(new AnimatorState(PersonState.WalkState))
            .AddMotion(new PersonPoseMotion(parts, agent, phase, liftsLensWhenStill));
    }
}
