/*
 * Holds a set of layers as the bits of one uint, so a membership test is a single AND and sets
 * compare by value. With and Without return changed copies, and layer numbers turn into bits
 * through Bit, which rejects those out of range.
 */
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>A set of the 32 object layers, one bit per layer.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = SceneObject.MaxLayer + 1;

    public static LayerMask Everything { get; } = new(uint.MaxValue);

    public static LayerMask Nothing { get; } = new(0u);

    public static LayerMask FromLayers(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
        {
            bits |= Bit(layer);
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    internal static uint Bit(int layer)
    {
        // C# uses only the low five bits of a uint's shift count, so without these checks layer 32
        // would silently become layer 0.
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        return 1u << layer;
    }
}
