/*
 * Names the colours of the game world in one place, so that objects built by different classes
 * agree on a shade and a change here reaches each of them. Values are red, green and blue bytes,
 * with a fourth for alpha where the colour should let its background through. No field reads
 * another, so their order is free. The controls page and the pause icons draw on ScreenPalette
 * instead.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>The colours of a sunny island in a bright sea.</summary>
public static class Palette
{
    /// <summary>
    /// Also fills the whole backdrop of the loading screen, where the title, tagline and caption
    /// must stay readable on it.
    /// </summary>
    public static readonly Color DeepSea = Color.FromBytes(22, 124, 192);
    /// <summary>
    /// The loading screen's "Shallows" strip uses this colour, not the Shallows entry below.
    /// </summary>
    public static readonly Color Sea = Color.FromBytes(38, 160, 214);
    /// <summary>
    /// Doubles as the text colour of the loading screen's tagline, so darkening it costs contrast
    /// there.
    /// </summary>
    public static readonly Color Caustic = Color.FromBytes(150, 222, 245);
    public static readonly Color Foam = Color.FromBytes(236, 250, 252);
    /// <summary>
    /// Alpha 170 of 255 is two thirds opaque, so what lies beneath still tints it.
    /// </summary>
    public static readonly Color Shallows = Color.FromBytes(110, 214, 232, 170);
    public static readonly Color Ripple = Color.FromBytes(190, 236, 250);
    public static readonly Color Sand = Color.FromBytes(246, 222, 160);
    public static readonly Color Grass = Color.FromBytes(112, 194, 84);
    /// <summary>
    /// Grass raised by 20, 14 and 12; GrassDark lowers it by 16, 16 and 8. Move all three together
    /// to keep the contrast between them.
    /// </summary>
    public static readonly Color GrassLight = Color.FromBytes(132, 208, 96);
    public static readonly Color GrassDark = Color.FromBytes(96, 178, 76);
    public static readonly Color Paving = Color.FromBytes(198, 188, 170);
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
    public static readonly Color Banknote = Color.FromBytes(96, 190, 96);
    public static readonly Color BanknoteEdge = Color.FromBytes(200, 236, 190);
    public static readonly Color BanknoteBand = Color.FromBytes(250, 236, 180);
    public static readonly Color Stone = Color.FromBytes(196, 200, 204);
    public static readonly Color SandStone = Color.FromBytes(226, 196, 140);
    public static readonly Color DarkStone = Color.FromBytes(112, 116, 134);
    public static readonly Color Picket = Color.FromBytes(246, 246, 240);
    public static readonly Color Bamboo = Color.FromBytes(214, 190, 110);
    /// <summary>
    /// Roughly two thirds of Wood's brightness in the same brown, so the two can be told apart side
    /// by side.
    /// </summary>
    public static readonly Color DarkWood = Color.FromBytes(120, 80, 52);
    public static readonly Color Coral = Color.FromBytes(255, 120, 130);
    public static readonly Color CoralLight = Color.FromBytes(255, 190, 170);
    public static readonly Color Buoy = Color.FromBytes(240, 70, 60);
    public static readonly Color Seaweed = Color.FromBytes(70, 150, 90);
    public static readonly Color Gold = Color.FromBytes(250, 200, 60);
    public static readonly Color Plot = Color.FromBytes(220, 196, 140);
    public static readonly Color Rope = Color.FromBytes(236, 220, 170);
    public static readonly Color PoolFloor = Color.FromBytes(40, 120, 170);
    public static readonly Color Confetti = Color.FromBytes(255, 220, 90);
    public static readonly Color BadgeRim = Color.FromBytes(255, 180, 60);
    /// <summary>
    /// Alpha 230 leaves the white about nine tenths opaque, while CashRing is solid.
    /// </summary>
    public static readonly Color CashTile = Color.FromBytes(255, 255, 255, 230);
    public static readonly Color CashRing = Color.FromBytes(255, 214, 80);
    public static readonly Color Silhouette = Color.FromBytes(30, 36, 48, 200);
    public static readonly Color PricePlate = Color.FromBytes(30, 60, 40, 170);

    /// <summary>Under a "+amount" pop-up, so it reads over the money, the lawn and the sand alike.</summary>
    public static readonly Color PopUpShadow = Color.FromBytes(24, 52, 36, 230);
    public static readonly Color KioskPanel = Color.FromBytes(250, 210, 110);
    public static readonly Color Awning = Color.FromBytes(232, 72, 80);
    public static readonly Color ServeMat = Color.FromBytes(255, 210, 70, 235);
    /// <summary>
    /// The faintest entry here: white at 80 of 255, under a third opaque, so the ground stays
    /// visible through it.
    /// </summary>
    public static readonly Color QueueSpot = Color.FromBytes(255, 255, 255, 80);
    public static readonly Color CoinFace = Color.FromBytes(255, 226, 110);
    public static readonly Color CoinText = Color.FromBytes(190, 120, 20);
    public static readonly Color BoatHull = Color.FromBytes(60, 120, 200);
    public static readonly Color LagoonWater = Color.FromBytes(200, 255, 240);
    /// <summary>
    /// Just over half opaque, at 140 of 255.
    /// </summary>
    public static readonly Color TipGlow = Color.FromBytes(255, 244, 170, 140);
    /// <summary>
    /// PalmLeaf with each channel lowered, by 18, 30 and 12; shift both when changing the green.
    /// </summary>
    public static readonly Color PalmLeafDark = Color.FromBytes(44, 140, 66);
    public static readonly Color Bush = Color.FromBytes(70, 168, 84);
    public static readonly Color LampPost = Color.FromBytes(60, 66, 80);
    public static readonly Color LampLight = Color.FromBytes(255, 236, 170);
    public static readonly Color Soil = Color.FromBytes(130, 90, 60);
    /// <summary>
    /// Paving darkened by 48, 48 and 44, which keeps its hue; recolour the two together.
    /// </summary>
    public static readonly Color Kerb = Color.FromBytes(150, 140, 126);
}
