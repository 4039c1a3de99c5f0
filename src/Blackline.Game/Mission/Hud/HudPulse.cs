using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>A HUD warning that throbs while it shows, so the eye catches it at the edge of its view.</summary>
public sealed class HudPulse : Component
{
    /// <summary>Throbs per second.</summary>
    public float rate = 2.2f;

    /// <summary>Opacity at the bottom of a throb.</summary>
    public float lowest = 0.35f;

    public CanvasGroup? group;

    [NonSerialized]
    private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        if (group is not null)
        {
            group.Alpha = AlphaAt(_age, rate, lowest);
        }
    }

    /// <summary>Full at the start of each throb, <paramref name="low"/> half way through.</summary>
    public static float AlphaAt(float seconds, float perSecond, float low)
    {
        var wave = 0.5f + (0.5f * MathF.Cos(seconds * perSecond * MathF.Tau));
        return low + ((1f - low) * wave);
    }
}
