using System.Numerics;
using BenchmarkDotNet.Attributes;
using Blackline.Engine.Input;
using Blackline.Engine.Tweening;

namespace Blackline.Bench.InputTween;

/// <summary>
/// Per-frame cost of input and tweens in steady state: sampling a source that holds movement, look and a few
/// buttons; advancing 1,000 running tweens (a screen of coin flights and looping UI). Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class InputTweenBenchmarks
{
    private readonly InputState _input = new();
    private readonly ScriptedInput _script = new();
    private readonly TweenRunner _tweens = new();
    private readonly Vector3[] _positions = new Vector3[1000];

    [GlobalSetup]
    public void Setup()
    {
        _script.SetAxis(InputNames.Horizontal, 1).SetAxis(InputNames.Vertical, -0.5f).SetAxis(InputNames.MouseX, 0.3f)
            .SetButton(InputNames.Fire1, true).SetButton(InputNames.Run1, true);
        _input.Virtual.SetButton(InputNames.Aim, true);
        for (var i = 0; i < _positions.Length; i++)
        {
            var index = i;
            _tweens.Add(new ValueTweener<Vector3>(() => _positions[index], v => _positions[index] = v, Vector3.One, 2, Interpolators.Vector3, Ease.InOutFlash))
                .SetLoops(-1, LoopType.Yoyo)
                .SetUpdate(realTime: i % 2 == 0);
        }
    }

    [Benchmark]
    public void SampleInput() => _input.Update(_script, 1f / 60f);

    [Benchmark]
    public void Advance1000Tweens() => _tweens.Advance(1f / 60f, 1f / 60f);
}
