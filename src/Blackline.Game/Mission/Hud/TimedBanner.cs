using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>A HUD banner that switches itself off a while after it is shown, as its animation would.</summary>
public sealed class TimedBanner : Component
{
    /// <summary>Seconds of game time the banner stays up.</summary>
    public float showTime = 1.5f;

    protected override void OnEnable() => Invoke(nameof(Hide), showTime);

    protected override void OnDisable() => CancelInvoke(nameof(Hide));

    private void Hide() => GameObject.SetActive(false);
}
