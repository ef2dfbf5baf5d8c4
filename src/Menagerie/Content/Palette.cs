using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>The colours of a sunny island in a bright sea.</summary>
public static class Palette
{
    public static readonly Color DeepSea = Color.FromBytes(22, 124, 192);
    public static readonly Color Sea = Color.FromBytes(38, 160, 214);
    public static readonly Color Caustic = Color.FromBytes(150, 222, 245);
    public static readonly Color Foam = Color.FromBytes(236, 250, 252);
    public static readonly Color Shallows = Color.FromBytes(110, 214, 232, 170);
    public static readonly Color Ripple = Color.FromBytes(190, 236, 250);
    public static readonly Color Sand = Color.FromBytes(246, 222, 160);
    public static readonly Color Grass = Color.FromBytes(122, 204, 92);
    public static readonly Color Paving = Color.FromBytes(214, 204, 170);
    public static readonly Color Wood = Color.FromBytes(176, 120, 70);
    public static readonly Color PalmTrunk = Color.FromBytes(150, 105, 62);
    public static readonly Color PalmLeaf = Color.FromBytes(62, 170, 78);
    public static readonly Color Rock = Color.FromBytes(150, 150, 158);
    public static readonly Color Suit = Color.FromBytes(40, 168, 160);
    public static readonly Color Trousers = Color.FromBytes(52, 70, 140);
    public static readonly Color Skin = Color.FromBytes(250, 206, 170);
    public static readonly Color Eye = Color.FromBytes(30, 30, 40);
    public static readonly Color Backpack = Color.FromBytes(232, 72, 62);
    public static readonly Color BackpackLid = Color.FromBytes(250, 120, 90);
    public static readonly Color Metal = Color.FromBytes(170, 176, 188);
    public static readonly Color Flame = Color.FromBytes(255, 170, 40);
}
