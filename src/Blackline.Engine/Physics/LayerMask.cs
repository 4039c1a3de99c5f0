/*
 * Wraps a 32-bit integer in which bit n stands for layer n, with implicit conversions so masks
 * pass as plain ints.
 */
namespace Blackline.Engine.Physics;

/// <summary>A set of the 32 object layers, one bit per layer; converts to and from its plain integer value.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// Layers 0 and 2 give 1 | 4 = 5; repeats change nothing and no layers give 0.
    /// </summary>
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= Bit(layer);
        }

        return mask;
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask FromInt32(int value) => new(value);

    public static int Bit(int layer) => layer is >= 0 and < LayerCount
        ? 1 << layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");

    /// <summary>
    /// Shift counts wrap at 32, so without the range check layer 32 would test layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    public int ToInt32() => Value;
}
