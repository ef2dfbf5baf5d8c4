using Menagerie.Platform.Core;

namespace Menagerie.Platform.Animation;

/// <summary>
/// Moves the enabled animators and clip players on once per frame, after the components' Update, so what
/// Update set (a parameter, a clip to play) shows in the same frame's pose.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<ClipPlayer> players = [];
    private readonly List<Animator> animatorPass = [];
    private readonly List<ClipPlayer> playerPass = [];

    public int Order => 100;

    void IWorldSystem.OnUpdate(float deltaSeconds)
    {
        // A pass works on a copy: events and motions may switch objects, and so players, on and off.
        animatorPass.AddRange(animators);
        foreach (var animator in animatorPass)
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(deltaSeconds);
            }
        }

        playerPass.AddRange(players);
        foreach (var player in playerPass)
        {
            if (player.IsActiveAndEnabled)
            {
                player.Advance(deltaSeconds);
            }
        }

        animatorPass.Clear();
        playerPass.Clear();
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(ClipPlayer player) => players.Add(player);

    internal void Remove(ClipPlayer player) => players.Remove(player);
}
