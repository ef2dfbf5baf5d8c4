using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Presentation;

/// <summary>
/// A badge at the screen's edge that points toward its target while the target is off the screen, so the player
/// knows which way to go; it hides while the target is in view or unset.
/// </summary>
public sealed class ScreenEdgeMarker : Component
{
    public Transform? target;

    /// <summary>The badge on an overlay canvas, anchored at the canvas's bottom-left corner.</summary>
    public UIRect marker = null!;

    /// <summary>The part of the badge that turns; it points along its +X.</summary>
    public Transform? pointer;

    /// <summary>Distance from the screen's left, right, bottom and top edge to the badge's centre, in canvas units.</summary>
    public Vector4 insets = new(80f);

    /// <summary>Aims above the target's origin, at what the player looks for.</summary>
    public Vector3 aimOffset;

    /// <summary>Points of a large target (the island's coast): while any of them is on the screen the badge hides too.</summary>
    public List<Vector3> landmarks = [];

    /// <summary>
    /// Slides along the edge clear of the markers that do not give way (the guide's badge) while they show, so two
    /// badges pointing nearly the same way sit side by side instead of on top of each other.
    /// </summary>
    public bool givesWay;

    /// <summary>The room kept between this badge's middle and a leading badge's or a HUD button's, in canvas units.</summary>
    public float clearance = 170f;

    // Only the markers that keep their place sign in: the ones that give way slide clear of them.
    protected override void OnEnable()
    {
        if (!givesWay)
        {
            LiveSet<ScreenEdgeMarker>.Of(World).Live.Add(this);
        }
    }

    protected override void OnDisable() => LiveSet<ScreenEdgeMarker>.Of(World).Live.Remove(this);

    protected override void LateUpdate()
    {
        var placement = Placement();
        marker.SceneObject.SetActive(placement is not null);
        if (placement is not { } place || marker.Canvas is not { } canvas)
        {
            return;
        }

        var scale = MathF.Max(canvas.ScaleFactor, 1e-4f);
        marker.AnchoredPosition = ClearOfOthers(place.Point, scale) / scale;
        if (pointer is not null)
        {
            pointer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(place.Degrees));
        }
    }

    /// <summary>Slides the badge clear of the leading badges (when it gives way) and then of the HUD buttons that show.</summary>
    private Vector2 ClearOfOthers(Vector2 point, float scale)
    {
        var screen = World.Rendering().MainCamera!.ScreenSize;
        var (room, lane) = (clearance * scale, insets * scale);
        if (givesWay)
        {
            foreach (var leader in LiveSet<ScreenEdgeMarker>.Of(World).Live)
            {
                if (leader.Placement() is { } led)
                {
                    point = ScreenEdge.KeepClear(point, led.Point, room, screen, lane);
                }
            }
        }

        foreach (var button in LiveSet<EdgeMarkerObstacle>.Of(World).Live)
        {
            if (button.ScreenCentre is { } centre)
            {
                point = ScreenEdge.KeepClear(point, centre, room, screen, lane);
            }
        }

        return point;
    }

    private (Vector2 Point, float Degrees)? Placement()
    {
        if (target is not { SceneObject.IsLive: true } aimed || World.Rendering().MainCamera is not { } camera || marker.Canvas is not { } canvas)
        {
            return null;
        }

        foreach (var landmark in landmarks)
        {
            if (ScreenEdge.Place(camera.WorldToScreenPoint(landmark), camera.ScreenSize, Vector4.Zero) is null)
            {
                return null;
            }
        }

        var seen = camera.WorldToScreenPoint(aimed.Position + aimOffset);
        return ScreenEdge.Place(seen, camera.ScreenSize, insets * canvas.ScaleFactor);
    }
}
