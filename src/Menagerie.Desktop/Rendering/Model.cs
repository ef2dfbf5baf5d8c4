using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// The mesh renderers under one root object, and the room they took around that root when last measured: carried by
/// the root's pose, it tells whether any part can be in view without a world matrix or a box for each part.
/// </summary>
internal sealed class Model(Transform root)
{
    // Parts move a little against their root (a fin, a bobbing sign) while the model is out of view and unmeasured.
    private const float Slack = 1.25f;
    private const float SlackUnits = 0.25f;

    private Bounds extent;
    private bool measured;

    public Transform Root { get; } = root;

    public List<MeshRenderer> Parts { get; } = [];

    /// <summary>Where the model may be now, a little larger than it was measured; none until it has been measured.</summary>
    public Bounds? Reach
    {
        get
        {
            if (!measured)
            {
                return null;
            }

            var box = extent.Transformed(Root.LocalToWorldMatrix);
            return box with { Extents = (box.Extents * Slack) + new Vector3(SlackUnits) };
        }
    }

    /// <summary>Forgets the room, so the next frame measures the parts again whether in view or not.</summary>
    public void Forget() => measured = false;

    /// <summary>Keeps <paramref name="partsInWorld"/>, the box around every part as they are now, in the root's own space.</summary>
    public void Measure(Bounds partsInWorld)
    {
        if (Matrix4x4.Invert(Root.LocalToWorldMatrix, out var worldToRoot))
        {
            extent = partsInWorld.Transformed(worldToRoot);
            measured = true;
        }
    }
}
