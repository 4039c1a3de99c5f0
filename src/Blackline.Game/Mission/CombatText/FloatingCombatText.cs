using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// A combat number that rises and fades, then goes back to its pool (or is destroyed when it came from none). It
/// runs on real time so that numbers shown just before the game freezes still clear away. It re-arms each time it
/// is switched on, so a pooled number rises and fades again from the start.
/// </summary>
public sealed class FloatingCombatText : Component
{
    /// <summary>World units per second upwards.</summary>
    public float riseSpeed = 0.8f;

    /// <summary>Seconds from full colour to gone.</summary>
    public float lifetime = 1f;

    public Text? label;

    [NonSerialized]
    private float _age;

    [NonSerialized]
    private float _startAlpha = 1f;

    [NonSerialized]
    private bool _started;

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
        }

        var dt = Time.UnscaledDeltaTime;
        _age += dt;
        Transform.Position += Vector3.UnitY * (riseSpeed * dt);
        if (Alive(label))
        {
            var left = lifetime > 0f ? Math.Clamp(1f - (_age / lifetime), 0f, 1f) : 0f;
            label!.Color = label.Color.WithAlpha(_startAlpha * left);
        }

        if (_age >= lifetime && !Pool.GiveBack(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
