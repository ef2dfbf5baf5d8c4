using Menagerie.Platform.Rendering;
using Menagerie.Player;

namespace Menagerie.Presentation;

/// <summary>
/// The guide arrow: a two-point line from its target toward the player that stops short of the player, so the
/// player sees where to go next. Without a target its line object hides; hiding the arrow only switches the line off.
/// </summary>
public sealed class ArrowRenderer : Component
{
    private const float GapShare = 0.2f;
    private const float GapBehindTarget = 0.5f;
    private const float SamePoint = 0.00001f;

    private readonly Vector3[] ends = new Vector3[2];

    public LineRenderer arrowRenderer = null!;

    /// <summary>The free gap kept around the player, in units.</summary>
    public float playerEmptyDistance = 3f;

    public Transform? arrowTarget;

    /// <summary>The player's transform, taken at scene start.</summary>
    public Transform? arrowStart;

    /// <summary>The gap in use, easing toward its goal by a fixed share per frame.</summary>
    public float newDistance = 1f;

    /// <summary>Points the same way at the screen's edge while the target is off the screen; optional.</summary>
    public ScreenEdgeMarker? edgeMarker;

    /// <summary>The target to point at now: none when it is unset or its object is gone.</summary>
    public Transform? LiveTarget => arrowTarget is { SceneObject.IsLive: true } target ? target : null;

    /// <summary>Whether the line is drawn: a target is set and the arrow is shown.</summary>
    public bool IsPointing => LiveTarget is not null && arrowRenderer.IsActiveAndEnabled;

    public void ChangeArrowTarget(Transform? newTarget) => arrowTarget = newTarget;

    public void ShowArrow()
    {
        arrowRenderer.Enabled = true;
        arrowRenderer.SceneObject.SetActive(true);
    }

    public void HideArrow() => arrowRenderer.Enabled = false;

    protected override void Start() => arrowStart ??= PlayerManager.instance?.Transform;

    protected override void LateUpdate()
    {
        var target = LiveTarget;
        if (target is null || arrowStart is null)
        {
            arrowRenderer.SceneObject.SetActive(false);
            PointEdgeMarker(null);
            return;
        }

        arrowRenderer.SceneObject.SetActive(true);
        ends[0] = target.Position;
        ends[1] = PlayerSidePoint(arrowStart.Position, target.Position);
        arrowRenderer.SetPositions(ends);
        PointEdgeMarker(arrowRenderer.Enabled ? target : null);
    }

    // The gap shrinks by half while the player stands beyond the target, where the line would run toward the camera.
    private Vector3 PlayerSidePoint(Vector3 player, Vector3 target)
    {
        var goal = (player.Z > target.Z ? GapBehindTarget : 1f) * playerEmptyDistance;
        newDistance += (goal - newDistance) * GapShare;
        var distance = Vector3.Distance(target, player);
        if (distance < playerEmptyDistance)
        {
            return target;
        }

        var direction = distance <= SamePoint ? Vector3.Zero : (target - player) / distance;
        return player + (direction * newDistance);
    }

    private void PointEdgeMarker(Transform? target)
    {
        if (edgeMarker is not null)
        {
            edgeMarker.target = target;
        }
    }
}
