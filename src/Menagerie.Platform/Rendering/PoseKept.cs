using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A value worked out from a transform's world pose and one more input (a mesh, a size), kept until either changes:
/// a renderer that never moves works out its bounds once.
/// </summary>
internal struct PoseKept<TInput, TValue>
    where TInput : IEquatable<TInput>
{
    private int version;
    private TInput input;
    private TValue value;
    private bool has;

    public bool TryGet(Transform transform, TInput currentInput, out TValue kept)
    {
        kept = value;
        return has && version == transform.Version && input.Equals(currentInput);
    }

    public void Keep(Transform transform, TInput currentInput, TValue worked)
    {
        (version, input, value, has) = (transform.Version, currentInput, worked, true);
    }
}
