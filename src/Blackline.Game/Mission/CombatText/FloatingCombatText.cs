using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// A combat number that bursts in, rises and fades, then goes back to its pool (or is destroyed when it came from none). It
/// runs on real time so that numbers shown just before the game freezes still clear away. It re-arms each time it
/// is switched on, so a pooled number rises and fades again from the start.
/// </summary>
public sealed class FloatingCombatText : Component
{
    /// <summary>World units per second upwards.</summary>
    public float riseSpeed = 0.8f;

    /// <summary>Seconds from full colour to gone.</summary>
    public float lifetime = 1f;

    /// <summary>How much larger the number starts before it settles, and how fast it does (real seconds).</summary>
    public float popScale = 1.8f;

    public float popTime = 0.15f;

    public Text? label;

    [NonSerialized]
    private float _age;

    [NonSerialized]
    private float _startAlpha = 1f;

    [NonSerialized]
    private bool _started;

    [NonSerialized]
    private Vector3 _size;

    public float Age => _age;

    protected override void OnEnable()
    {
        _age = 0;
        _started = false;
    }

    protected override void Update()
    {
        // The colour is read on the first frame, once whoever showed the number has set it.
        if (!_started)
        {
            _started = true;
            _startAlpha = Alive(label) ? label!.Color.A : 1f;
            // Its resting size, taken once: a number switched off half way through its burst keeps its size.
            if (_size == Vector3.Zero)
            {
                _size = Transform.LocalScale;
            }
        }

        var dt = Time.UnscaledDeltaTime;
        _age += dt;
        Transform.LocalScale = _size * HudPop.ScaleAt(popTime > 0f ? Math.Clamp(_age / popTime, 0f, 1f) : 1f, popScale);
        Transform.Position += Vector3.UnitY * (riseSpeed * dt);
        if (Alive(label))
        {
            var left = lifetime > 0f ? Math.Clamp(1f - (_age / lifetime), 0f, 1f) : 0f;
            label!.Color = label.Color.WithAlpha(_startAlpha * left);
        }

        if (_age >= lifetime)
        {
            // A pooled number comes back at its own size.
            Transform.LocalScale = _size;
            if (!Pool.GiveBack(GameObject))
            {
                Destroy(GameObject);
            }
        }
    }
}
