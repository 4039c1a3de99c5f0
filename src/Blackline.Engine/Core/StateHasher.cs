using System.Numerics;

namespace Blackline.Engine;

/// <summary>
/// A 64-bit FNV-1a fingerprint of numbers fed to it in order: the same floats, bit for bit, give the same value in
/// every process and on every machine, unlike the runtime's own hash codes.
/// </summary>
public struct StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _value;
    private bool _started;

    public readonly ulong Value => _started ? _value : Offset;

    public void Add(ulong bits)
    {
        if (!_started)
        {
            _value = Offset;
            _started = true;
        }

        for (var i = 0; i < sizeof(ulong); i++)
        {
            _value ^= (bits >> (i * 8)) & 0xFF;
            _value *= Prime;
        }
    }

    public void Add(int value) => Add((ulong)(uint)value);

    // Negative zero and positive zero are one position; every other float is taken bit for bit.
    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value == 0f ? 0f : value));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }
}
