using Menagerie.Platform.Core;

namespace Menagerie.Platform.Animation;

/// <summary>
/// Moves the enabled animators and clip players on once per frame, after the components' Update, so what
/// Update set (a parameter, a clip to play) shows in the same frame's pose.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly AdvanceList<Animator> animators = new();
    private readonly AdvanceList<ClipPlayer> players = new();

    public int Order => 100;

    void IWorldSystem.OnUpdate(float deltaSeconds)
    {
        foreach (var animator in animators.BeginPass())
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(deltaSeconds);
            }
        }

        foreach (var player in players.BeginPass())
        {
            if (player.IsActiveAndEnabled)
            {
                player.Advance(deltaSeconds);
            }
        }
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(ClipPlayer player) => players.Add(player);

    internal void Remove(ClipPlayer player) => players.Remove(player);
}
