using Menagerie.Presentation;
using Menagerie.Tutorial;

namespace Menagerie.Content.Tutorial;

/// <summary>Adds the tutorial's steps under its object in the order of the calls, each with the arrow and the hint line.</summary>
internal sealed class TutorialChain(SceneObject root, ArrowRenderer arrow, TutorialHint hintLine)
{
    public T Add<T>(string name, string hint, T step)
        where T : TutorialBase
    {
        step.arrowRenderer = arrow;
        step.hint = hint;
        step.hintLine = hintLine;
        return root.CreateChild(name).AddComponent(step);
    }
}
