using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Player;

/// <summary>
/// Fades the damage overlay's picture when its animator's clips call for it: a flash that dies away after each
/// hit, a stronger tint held from death until the overlay is cleared. Real time, so the flash lasts as long in
/// slow motion and never hangs on screen while play is frozen behind a pause or result screen.
/// </summary>
public sealed class DamageOverlayFade : Component
{
    public float hitAlpha = 0.6f;
    public float hitFadeTime = 0.5f;
    public float deathAlpha = 0.85f;
    public float deathFadeTime = 0.25f;

    private Image? image;
    private float _from;
    private float _to;
    private float _duration;
    private float _elapsed;

    public float Alpha => image?.Color.A ?? 0f;

    /// <summary>Hit clip event: back to full strength, then away to nothing.</summary>
    public void DamageFlash() => Fade(hitAlpha, 0f, hitFadeTime);

    /// <summary>Death clip event: up from wherever the overlay stands to the death tint, which stays.</summary>
    public void DamageHold() => Fade(Alpha, deathAlpha, deathFadeTime);

    /// <summary>Clear clip event: whatever shows goes away, smoothly rather than in one frame.</summary>
    public void DamageClear() => Fade(Alpha, 0f, hitFadeTime);

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image is null || _elapsed >= _duration)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);

        // Fast at first and easing out: the change reads at once and settles gently.
        var eased = 1f - ((1f - t) * (1f - t));
        SetAlpha(_from + ((_to - _from) * eased));
    }

    private void Fade(float start, float end, float seconds)
    {
        _from = start;
        _to = end;
        _duration = seconds;
        _elapsed = 0f;
        SetAlpha(seconds > 0f ? start : end);
    }

    private void SetAlpha(float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color with { A = alpha };
        }
    }
}
