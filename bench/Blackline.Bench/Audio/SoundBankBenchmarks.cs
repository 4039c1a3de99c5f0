using BenchmarkDotNet.Attributes;
using Blackline.Content.Sounds;
using Blackline.Engine.Audio;

namespace Blackline.Bench.Audio;

/// <summary>Synthesising the whole clip set as the game does at start (target: 300 ms), once warmed up.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public SoundBank BuildWholeClipSet() => GameSounds.Catalogue(null, null).Build();
}
