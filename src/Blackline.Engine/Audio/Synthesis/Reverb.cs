using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Schroeder's room: four parallel damped combs into two series all-passes. Tuned lengths are for
/// 44.1 kHz and scaled to the rate in use.</summary>
public sealed class Reverb
{
    private const float InputGain = 0.09f;
    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 341];

    private readonly float[][] _combs;
    private readonly float[] _combStore;
    private readonly int[] _combIndex;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassIndex;
    private readonly float _feedback;
    private readonly float _damping;
    private readonly float _wet;
    private readonly float _dry;

    /// <param name="roomSize">0 (closet) to 1 (hall): comb feedback.</param>
    /// <param name="damping">0 (bright) to 1 (dark): how fast highs die in the tail.</param>
    /// <param name="wet">Level of the tail mixed with the dry signal.</param>
    public Reverb(int sampleRate, float roomSize, float damping, float wet, float dry = 1f)
    {
        var scale = sampleRate / 44100f;
        _combs = CombLengths.Select(length => new float[Math.Max(1, (int)(length * scale))]).ToArray();
        _combStore = new float[_combs.Length];
        _combIndex = new int[_combs.Length];
        _allPasses = AllPassLengths.Select(length => new float[Math.Max(1, (int)(length * scale))]).ToArray();
        _allPassIndex = new int[_allPasses.Length];
        _feedback = 0.7f + (0.28f * Math.Clamp(roomSize, 0f, 1f));
        _damping = Math.Clamp(damping, 0f, 0.95f);
        _wet = wet;
        _dry = dry;
    }

    public void Process(Span<float> samples)
    {
        // Stage by stage over the whole buffer rather than sample by sample: each delay line stays in cache.
        var tail = new float[samples.Length];
        for (var c = 0; c < _combs.Length; c++)
        {
            RunComb(samples, tail, c);
        }

        for (var a = 0; a < _allPasses.Length; a++)
        {
            RunAllPass(tail, a);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (samples[i] * _dry) + (tail[i] * _wet);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunComb(ReadOnlySpan<float> input, Span<float> tail, int c)
    {
        var line = _combs[c];
        var index = _combIndex[c];
        var store = _combStore[c];
        var keep = _damping;
        var pass = 1f - _damping;
        for (var i = 0; i < input.Length; i++)
        {
            var output = line[index];
            store = (output * pass) + (store * keep);
            line[index] = (input[i] * InputGain) + (store * _feedback);
            if (++index == line.Length)
            {
                index = 0;
            }

            tail[i] += output;
        }

        _combIndex[c] = index;
        _combStore[c] = store;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunAllPass(Span<float> tail, int a)
    {
        var line = _allPasses[a];
        var index = _allPassIndex[a];
        for (var i = 0; i < tail.Length; i++)
        {
            var buffered = line[index];
            var input = tail[i];
            line[index] = input + (buffered * 0.5f);
            tail[i] = buffered - input;
            if (++index == line.Length)
            {
                index = 0;
            }
        }

        _allPassIndex[a] = index;
    }
}
