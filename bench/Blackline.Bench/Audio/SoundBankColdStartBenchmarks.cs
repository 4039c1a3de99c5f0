using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Blackline.Content.Sounds;
using Blackline.Engine.Audio;

namespace Blackline.Bench.Audio;

/// <summary>The same build as the first thing a fresh process does, code not yet compiled: what a player
/// waits for at start.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 8, warmupCount: 0, iterationCount: 1)]
public class SoundBankColdStartBenchmarks
{
    [Benchmark]
    public SoundBank BuildWholeClipSetCold() => GameSounds.Catalogue(null, null).Build();
}
