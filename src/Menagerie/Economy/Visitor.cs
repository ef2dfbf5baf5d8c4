using Menagerie.Platform.Animation;

namespace Menagerie.Economy;

/// <summary>A sightseer who comes to look at the rare animals and leaves a tip; its visit lives in its state machine.</summary>
public sealed class Visitor : Component
{
    public VisitorSpawner? visitorSpawner;
    public Animator? anim;

    /// <summary>The template <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>A copy of this template as a child of <paramref name="parent"/>, sent by <paramref name="visitorSpawner"/>.</summary>
    public Visitor Create(Transform parent, VisitorSpawner visitorSpawner)
    {
        var visitor = World.Instantiate(template ?? throw new InvalidOperationException($"The visitor '{Name}' has no template."), parent: parent)
            .GetComponent<Visitor>() ?? throw new InvalidOperationException($"The template '{template.Name}' makes no visitor.");
        visitor.visitorSpawner = visitorSpawner;
        return visitor;
    }
}
