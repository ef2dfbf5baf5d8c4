/*
 * Names the colours the screens share, so a change here shows wherever the name is used:
 * ButtonGreen is both the start prompt's card and the face of the sound switch when on. Each value
 * is built once from bytes of 0 to 255, in red, green, blue and optional alpha order.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>The colours of the screens: white cards with deep-blue lettering over the bright sea, and warm accents.</summary>
public static class ScreenPalette
{
    public static readonly Color Card = Color.FromBytes(255, 255, 255, 242);
    public static readonly Color CardEdge = Color.FromBytes(214, 232, 246);
    public static readonly Color Ink = Color.FromBytes(30, 48, 92);
    public static readonly Color SoftInk = Color.FromBytes(96, 116, 156);
    /// <summary>
    /// Tints the white shadow sprite in UiKit.Card. The alpha of 90 out of 255, about 0.35, is the
    /// shadow's darkest point, which the sprite's own fade thins toward the edge.
    /// </summary>
    public static readonly Color Shadow = Color.FromBytes(8, 30, 60, 90);
    public static readonly Color TextShadow = Color.FromBytes(10, 30, 70, 140);
    public static readonly Color CashGreen = Color.FromBytes(64, 178, 84);
    public static readonly Color NoteLight = Color.FromBytes(170, 230, 150);
    public static readonly Color Warning = Color.FromBytes(232, 64, 60);
    public static readonly Color LevelBlue = Color.FromBytes(70, 120, 235);
    public static readonly Color LevelTrack = Color.FromBytes(210, 222, 240);
    public static readonly Color Gold = Color.FromBytes(255, 194, 40);
    public static readonly Color GoldDeep = Color.FromBytes(236, 140, 20);
    public static readonly Color Dim = Color.FromBytes(6, 20, 44, 150);
    public static readonly Color ButtonGreen = Color.FromBytes(70, 196, 96);
    public static readonly Color PreviewSkyTop = Color.FromBytes(150, 214, 250);
    public static readonly Color PreviewSkyBottom = Color.FromBytes(226, 246, 255);
}
