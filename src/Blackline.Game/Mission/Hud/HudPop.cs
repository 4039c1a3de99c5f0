using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// A HUD element that bursts in each time it is shown: it grows from <see cref="fromScale"/> past full size and
/// settles, fading in as it does, on real time so a kill's slow motion does not drag it; while a
/// <see cref="TimedBanner"/> on it holds it up, it fades out over the last <see cref="fadeOutTime"/> seconds.
/// </summary>
public sealed class HudPop : Component
{
    /// <summary>Seconds of real time from the burst to rest.</summary>
    public float popTime = 0.22f;

    public float fromScale = 1.8f;

    /// <summary>Seconds of game time at the end of the banner's stay spent fading out.</summary>
    public float fadeOutTime = 0.3f;

    public CanvasGroup? group;

    private const float Overshoot = 1.7f;

    [NonSerialized]
    private float _age;

    [NonSerialized]
    private float _shown;

    [NonSerialized]
    private float _stay = -1f;

    /// <summary>Scale on the way in: an ease that overshoots a little before settling at 1.</summary>
    public static float ScaleAt(float t, float from)
    {
        if (t >= 1f)
        {
            return 1f;
        }

        var u = t - 1f;
        var back = 1f + (u * u * (((Overshoot + 1f) * u) + Overshoot));
        return from + ((1f - from) * back);
    }

    protected override void Awake() => _stay = GetComponent<TimedBanner>()?.showTime ?? -1f;

    protected override void OnEnable()
    {
        _age = 0f;
        _shown = 0f;
        Apply();
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        _shown += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = popTime > 0f ? Math.Clamp(_age / popTime, 0f, 1f) : 1f;
        var scale = ScaleAt(t, fromScale);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (group is not null)
        {
            var fadeIn = Math.Clamp(t * 2f, 0f, 1f);
            var fadeOut = _stay > 0f && fadeOutTime > 0f ? Math.Clamp((_stay - _shown) / fadeOutTime, 0f, 1f) : 1f;
            group.Alpha = fadeIn * fadeOut;
        }
    }
}
