/*
 * Keeps one bit mask per layer; Ignore writes both sides of a pair, so Collides reads just one.
 */
namespace Blackline.Engine.Physics;

/// <summary>Which pairs of layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = Enumerable.Repeat(-1, LayerMask.LayerCount).ToArray();

    public bool Collides(int a, int b) => (_masks[a] & (1 << b)) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        // Bit throws for a bad layer here, before either mask changes.
        var bitA = LayerMask.Bit(a);
        var bitB = LayerMask.Bit(b);
        if (ignore)
        {
            _masks[a] &= ~bitB;
            _masks[b] &= ~bitA;
        }
        else
        {
            _masks[a] |= bitB;
            _masks[b] |= bitA;
        }
    }
}
