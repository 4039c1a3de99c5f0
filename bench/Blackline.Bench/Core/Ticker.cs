using System.Collections;
using Blackline.Engine;

namespace Blackline.Bench.Core;

/// <summary>A component with a per-frame hook and one routine that waits a frame at a time.</summary>
public sealed class Ticker : Component
{
    public float Value { get; set; }

    protected override void Start() => StartCoroutine(Loop());

    protected override void Update() => Value += Time.DeltaTime;

    private IEnumerator Loop()
    {
        while (true)
        {
            Value *= 0.999f;
            yield return null;
        }
    }
}
