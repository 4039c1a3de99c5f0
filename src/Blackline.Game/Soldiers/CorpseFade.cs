using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Soldiers;

/// <summary>A fallen body lies still for a while, then fades out through shared see-through steps before it is removed.</summary>
public sealed class CorpseFade : Component
{
    /// <summary>Seconds the fade takes, at the end of the body's time.</summary>
    public float fadeTime = 1.5f;

    public FadeSteps? steps;

    [NonSerialized]
    private float _start = float.PositiveInfinity;

    [NonSerialized]
    private float _end = float.PositiveInfinity;

    [NonSerialized]
    private int _shown;

    /// <summary>1 solid, 0 gone.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>The body is removed <paramref name="removeAfter"/> seconds from now: it fades over the last of them.</summary>
    public void Begin(float removeAfter)
    {
        var now = World.Time.GameTime;
        _end = now + MathF.Max(0f, removeAfter);
        _start = _end - Math.Clamp(fadeTime, 0f, MathF.Max(0f, removeAfter));
    }

    protected override void LateUpdate()
    {
        var now = World.Time.GameTime;
        if (steps is null || now < _start)
        {
            return;
        }

        Opacity = _end > _start ? Math.Clamp((_end - now) / (_end - _start), 0f, 1f) : 0f;
        var step = (int)MathF.Ceiling((1f - Opacity) * steps.Count);
        if (step != _shown)
        {
            _shown = step;
            Show(Transform, steps, step);
        }
    }

    // Walked by hand: the fade of a body allocates nothing.
    private static void Show(Transform t, FadeSteps steps, int step)
    {
        var renderer = t.GameObject.GetComponent<MeshRenderer>();
        if (renderer?.Material is { } material)
        {
            renderer.Material = steps.At(material, step);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Show(t.GetChild(i), steps, step);
        }
    }
}
