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
    private float age;

    [NonSerialized]
    private float startAlpha = 1f;

    [NonSerialized]
    private bool started;

    public float Age => age;

    protected override void OnEnable()
    {
        age = 0;
        started = false;
    }

    protected override void Update()
    {
        // The colour is read on the first frame, once whoever showed the number has set it.
        if (!started)
        {
            started = true;
            startAlpha = Alive(label) ? label!.Color.A : 1f;
        }

        var dt = Time.UnscaledDeltaTime;
        age += dt;
        Transform.Position += Vector3.UnitY * (riseSpeed * dt);
        if (Alive(label))
        {
            var left = lifetime > 0f ? Math.Clamp(1f - (age / lifetime), 0f, 1f) : 0f;
            label!.Color = label.Color.WithAlpha(startAlpha * left);
        }

        if (age >= lifetime && !Pool.GiveBack(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
