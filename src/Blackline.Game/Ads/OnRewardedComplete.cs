using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Ads;

/// <summary>
/// Pays a finished rewarded video: the free-cash reward and the daily-reward doubling by their stored flags (both
/// can pay on one video), then the game's own rewarded offers (the double mission reward) through their
/// listeners. A skipped or failed video never reaches here. The first one created wins.
/// </summary>
public sealed class OnRewardedComplete : Component
{
    public const int FreeCashReward = 100;
    public const int DoubleDailyRewardBonus = 100;

    private static readonly WorldLocal<OnRewardedComplete?> InstanceSlot = new();

    public static OnRewardedComplete? instance => InstanceSlot.Value;

    public void GiveReward()
    {
        if (Prefs.GetInt(PrefKeys.FreeCash) == 1)
        {
            Prefs.SetInt(PrefKeys.FreeCash, 0);
            AddEarning(FreeCashReward);
        }

        if (Prefs.GetInt(PrefKeys.DoubleDailyReward) == 1)
        {
            AddEarning(DoubleDailyRewardBonus);
            Prefs.SetInt(PrefKeys.DoubleDailyReward, 0);
        }

        RewardedVideoListeners.Tell();
    }

    protected override void Awake()
    {
        if (InstanceSlot.Value is not null && Alive(InstanceSlot.Value))
        {
            Destroy(this);
            return;
        }

        InstanceSlot.Value = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
        }
    }

    private static void AddEarning(int amount) =>
        Prefs.SetInt(PrefKeys.TotalEarning, StoredCoins.Sum(Math.Max(0, Prefs.GetInt(PrefKeys.TotalEarning)), amount));
}
