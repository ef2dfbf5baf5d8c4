/*
 * Dresses one person at random, taking each colour from its own palette through Pick. The caller
 * supplies the random source and may replace parts afterwards, as VisitorContent does with shirt
 * and hat. A draw makes eight requests to that source whatever the outfit turns out to be.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>The wardrobe customers are dressed from: every customer draws each part from the world's seeded random source.</summary>
public static class CustomerLooks
{
    public static readonly Color[] Skins =
    [
        Color.FromBytes(255, 220, 190), Color.FromBytes(240, 196, 160), Color.FromBytes(206, 150, 108), Color.FromBytes(150, 100, 70), Color.FromBytes(100, 66, 46),
    ];

    public static readonly Color[] Shirts =
    [
        Color.FromBytes(250, 120, 110), Color.FromBytes(255, 200, 70), Color.FromBytes(110, 200, 120), Color.FromBytes(90, 160, 240),
        Color.FromBytes(190, 120, 230), Color.FromBytes(255, 150, 200), Color.FromBytes(250, 250, 245), Color.FromBytes(60, 200, 200),
    ];

    public static readonly Color[] Legs =
    [
        Color.FromBytes(60, 80, 150), Color.FromBytes(230, 210, 160), Color.FromBytes(70, 70, 80), Color.FromBytes(120, 170, 90), Color.FromBytes(200, 90, 70),
    ];

    public static readonly Color[] Hair =
    [
        Color.FromBytes(50, 36, 30), Color.FromBytes(120, 76, 40), Color.FromBytes(230, 190, 100), Color.FromBytes(200, 90, 40), Color.FromBytes(170, 170, 175),
    ];

    public static readonly Color[] Hats =
    [
        Color.FromBytes(240, 90, 80), Color.FromBytes(250, 240, 200), Color.FromBytes(80, 130, 220), Color.FromBytes(250, 190, 60), Color.FromBytes(90, 180, 110),
    ];

    /// <summary>
    /// Arguments are evaluated left to right, so reordering them changes what a given seed
    /// produces. The hat colour is drawn even for None and Bun, which don't use it. The cast relies
    /// on CustomerHat running from 0 to 4 without gaps.
    /// </summary>
    public static CustomerLook Draw(GameRandom random) => new(
        Pick(random, Skins),
        Pick(random, Shirts),
        Pick(random, Legs),
        Pick(random, Hair),
        (CustomerHat)random.Range(0, Enum.GetValues<CustomerHat>().Length),
        Pick(random, Hats),
        random.Range(0.9f, 1.08f),
        random.Range(0.9f, 1.12f));

    /// <summary>
    /// The upper bound is exclusive: five colours give indexes 0 to 4.
    /// </summary>
    private static Color Pick(GameRandom random, Color[] colors) => colors[random.Range(0, colors.Length)];
}
