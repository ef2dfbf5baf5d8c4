namespace Menagerie.Platform.Physics;

/// <summary>Which pairs of layers interact; every pair does until told otherwise. Symmetric by construction.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] rows = Enumerable.Repeat(uint.MaxValue, LayerMask.LayerCount).ToArray();

    public bool Collides(int first, int second) => Row(first).Contains(second);

    public void Set(int first, int second, bool collide)
    {
        var firstBit = LayerMask.Bit(first);
        var secondBit = LayerMask.Bit(second);
        rows[first] = collide ? rows[first] | secondBit : rows[first] & ~secondBit;
        rows[second] = collide ? rows[second] | firstBit : rows[second] & ~firstBit;
    }

    /// <summary>The layers that <paramref name="layer"/> interacts with.</summary>
    public LayerMask Row(int layer)
    {
        _ = LayerMask.Bit(layer);
        return new LayerMask(rows[layer]);
    }
}
