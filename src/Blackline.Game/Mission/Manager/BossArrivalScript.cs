using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// On the boss cutscene rig: once the rig is shown, announces the boss and has the episode handler bring it in,
/// then folds the rig away. The boss appears <see cref="arrivalDelay"/> plus two seconds after the rig starts.
/// </summary>
public sealed class BossArrivalScript : Component
{
    public float arrivalDelay = 1f;

    /// <summary>The banner announcing the boss.</summary>
    public GameObject? bossIsComingTag;

    /// <summary>The rig's visible part, hidden once the boss is called.</summary>
    public GameObject? rootObj;

    protected override void OnEnable() => Invoke(nameof(CallInBoss), arrivalDelay);

    protected override void OnDisable() => CancelInvoke(nameof(CallInBoss));

    private void CallInBoss()
    {
        bossIsComingTag?.SetActive(true);
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.InstantiateBossWithDelay();
        }

        rootObj?.SetActive(false);
    }
}
