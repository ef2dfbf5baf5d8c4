using Menagerie.Platform.Scenes;

namespace Menagerie.Showcase;

/// <summary>Throws in every Update, as a faulty component would.</summary>
public sealed class FailEveryFrame : Component
{
    public const string Message = "the showcase fails here on purpose";

    protected override void Update() => throw new InvalidOperationException(Message);
}
