using System.Numerics;

namespace Menagerie.Platform.UI;

public static class UIAlignmentExtensions
{
    /// <summary>The alignment as shares across and down: (0, 0) upper left, (1, 1) lower right.</summary>
    public static Vector2 Shares(this UIAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
