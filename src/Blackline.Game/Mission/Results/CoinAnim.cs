using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// A burst of coin pictures (its children): they spring out around the burst, hang a moment and fly into the
/// coin counter, each landing refreshing the shown balance. Everything runs on real time, under a frozen game.
/// </summary>
public sealed partial class CoinAnim : Component, ICapacityNeeds
{
    public const int Spread = 250;
    public const float BurstSeconds = 0.3f;
    public const float HangSeconds = 0.5f;

    /// <summary>Longest flight; a draw above it flies this long instead.</summary>
    public const float LongestFlight = 0.5f;

    public const float SlowFlight = 0.3f;

    /// <summary>Where the coins fly to.</summary>
    public Transform? upperCoinPos;

    // One landing per coin, made once, so a burst makes no callbacks.
    [NonSerialized]
    private readonly List<Action> _landings = [];

    [NonSerialized]
    private FlyHomeRun? _flyHome;

    /// <summary>Makes the coins' landing callbacks ahead; returns the tweens a burst runs at once, one per coin.</summary>
    public int PrepareBurst()
    {
        for (var i = _landings.Count; i < Transform.ChildCount; i++)
        {
            var coin = Transform.GetChild(i);
            _landings.Add(() => Land(coin));
        }

        _flyHome ??= new FlyHomeRun(this);
        return Transform.ChildCount;
    }

    // A burst flies all its coins at once, while the result screen's entrances run.
    public void DeclareNeeds(CapacityPlan plan) => plan.Tweens(PrepareBurst());

    protected override void OnEnable()
    {
        // A screen that has just been shown is not laid out yet; the burst needs its real place.
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        var centre = Transform.Position;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var coin = Transform.GetChild(i);
            coin.GameObject.SetActive(true);
            var spread = new Vector3(Rng.RangeInclusive(-Spread, Spread - 1), Rng.RangeInclusive(-Spread, Spread - 1), 1f);
            Fly(coin, centre + spread, BurstSeconds);
        }

        // A burst shown again before its coins left still sends the earlier ones home, on a run of its own.
        PrepareBurst();
        StartCoroutine(_flyHome!.InRun ? new FlyHomeRun(this) : _flyHome);
    }

    private static TweenHandle Fly(Transform coin, Vector3 to, float seconds) =>
        Tween.Position(coin, to, seconds).SetEase(Ease.InOutFlash).SetUpdate(realTime: true);

    private void SendHome()
    {
        var target = Alive(upperCoinPos) ? upperCoinPos!.Position : Transform.Position;
        PrepareBurst();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var coin = Transform.GetChild(i);
            var r = Rng.Value;
            Fly(coin, target, r > LongestFlight ? SlowFlight : r).OnComplete(_landings[i]);
        }
    }

    private static void Land(Transform coin)
    {
        coin.GameObject.SetActive(false);
        FindObjectOfType<MissionCompleteHandlerScript>()?.SetHaveCoinTM();
    }
}
