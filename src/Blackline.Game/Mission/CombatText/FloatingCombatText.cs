using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// A combat number that rises and fades, then removes itself. It runs on real time so that numbers shown just before
/// the game freezes still clear away.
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

    public float Age => age;

    protected override void Start()
    {
        if (Alive(label))
        {
            startAlpha = label!.Color.A;
        }
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        age += dt;
        Transform.Position += Vector3.UnitY * (riseSpeed * dt);
        if (Alive(label))
        {
            var left = lifetime > 0f ? Math.Clamp(1f - (age / lifetime), 0f, 1f) : 0f;
            label!.Color = label.Color.WithAlpha(startAlpha * left);
        }

        if (age >= lifetime)
        {
            Destroy(GameObject);
        }
    }
}
