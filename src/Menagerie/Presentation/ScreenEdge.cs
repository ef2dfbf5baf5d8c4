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

    private static float Reach(float room, float along) => MathF.Abs(along) < 1e-6f ? float.MaxValue : MathF.Max(room, 0f) / MathF.Abs(along);
}
