using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Sine by table lookup with linear interpolation: several times faster than MathF.Sin and within
/// 1e-6 of it, far below what 16-bit output can show.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π·p) for p in [0, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(float p)
    {
        var position = p * Size;
        var index = (int)position;
        var fraction = position - index;
        var table = Table;
        index &= Size - 1;
        var a = table[index];
        return a + ((table[index + 1] - a) * fraction);
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }

        return table;
    }
}
