namespace Menagerie.Presentation;

/// <summary>Where a marker for a point off the screen sits on the screen's edge, and which way it points.</summary>
public static class ScreenEdge
{
    /// <summary>
    /// For a point seen at <paramref name="screenPoint"/> (pixels from the bottom-left, y up, z its depth in front of
    /// the camera): none while it is on the screen; otherwise the place on the line from the screen's centre toward
    /// the point where that line leaves the screen less <paramref name="insets"/> (pixels kept free at the left,
    /// right, bottom and top), and the line's angle in degrees (0 is right, 90 up). A point behind the camera is seen
    /// mirrored, so its direction is turned round.
    /// </summary>
    public static (Vector2 Point, float Degrees)? Place(Vector3 screenPoint, Vector2 screenSize, Vector4 insets)
    {
        var onScreen = screenPoint.Z > 0f
            && screenPoint.X >= 0f && screenPoint.X <= screenSize.X
            && screenPoint.Y >= 0f && screenPoint.Y <= screenSize.Y;
        if (onScreen)
        {
            return null;
        }

        var centre = screenSize * 0.5f;
        var away = new Vector2(screenPoint.X, screenPoint.Y) - centre;
        if (screenPoint.Z <= 0f)
        {
            away = -away;
        }

        if (away.LengthSquared() < 1e-6f)
        {
            away = -Vector2.UnitY;
        }

        var roomX = away.X > 0f ? screenSize.X - insets.Y - centre.X : centre.X - insets.X;
        var roomY = away.Y > 0f ? screenSize.Y - insets.W - centre.Y : centre.Y - insets.Z;
        var reach = MathF.Min(Reach(roomX, away.X), Reach(roomY, away.Y));
        var degrees = float.RadiansToDegrees(MathF.Atan2(away.Y, away.X));
        return (centre + (away * reach), degrees);
    }

    /// <summary>
    /// Slides a marker whose middle is at <paramref name="point"/> along its edge of the lane that
    /// <paramref name="insets"/> leave (as for <see cref="Place"/>) until it is <paramref name="clearance"/> pixels from
    /// <paramref name="other"/>: away from the other marker, or the other way when the corner cuts that short; where
    /// neither way makes room, the one that comes nearest.
    /// </summary>
    public static Vector2 KeepClear(Vector2 point, Vector2 other, float clearance, Vector2 screenSize, Vector4 insets)
    {
        var away = point - other;
        if (away.LengthSquared() >= clearance * clearance)
        {
            return point;
        }

        var low = new Vector2(insets.X, insets.Z);
        var high = new Vector2(screenSize.X - insets.Y, screenSize.Y - insets.W);

        // On the left or right edge the marker slides up and down; on the top or bottom edge from side to side.
        var onSide = MathF.Abs(point.X - low.X) < 0.5f || MathF.Abs(point.X - high.X) < 0.5f;
        var along = onSide ? Vector2.UnitY : Vector2.UnitX;
        var ahead = Vector2.Dot(away, along);
        var across = away - (along * ahead);
        var needed = MathF.Sqrt(MathF.Max((clearance * clearance) - across.LengthSquared(), 0f));
        var first = ahead >= 0f ? 1f : -1f;
        var best = point;
        var bestDistance = away.Length();
        for (var turn = 0; turn < 2; turn++)
        {
            var sign = turn == 0 ? first : -first;
            var moved = Vector2.Clamp(other + across + (along * (sign * needed)), low, high);
            var distance = Vector2.Distance(moved, other);
            if (distance >= clearance - 0.01f)
            {
                return moved;
            }

            if (distance > bestDistance)
            {
                (best, bestDistance) = (moved, distance);
            }
        }

        return best;
    }

    private static float Reach(float room, float along) => MathF.Abs(along) < 1e-6f ? float.MaxValue : MathF.Max(room, 0f) / MathF.Abs(along);
}
