using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// Runs the guide line's texture along it while the line is switched on, on the line's own copy of its material
/// so other lines of the same material stay still.
/// </summary>
public sealed class MaterialTiling : Component
{
    /// <summary>Texture offset change per second.</summary>
    public Vector2 Speed;

    public LineRenderer? Line;
    public Material? TargetMat;

    /// <summary>The offset run so far.</summary>
    public Vector2 Current;

    protected override void Awake()
    {
        Line = GetComponent<LineRenderer>();
        TargetMat = Line?.Material;
    }

    protected override void Update()
    {
        if (Line is not { Enabled: true } || TargetMat is null)
        {
            return;
        }

        Current += Speed * World.Time.DeltaTime;
        TargetMat.SetTextureOffset(Material.MainTexture, Current);
    }
}
