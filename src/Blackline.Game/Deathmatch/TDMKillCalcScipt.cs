/*
 * Keeps a running total on a label while its object is active: enabling starts the total and a
 * hide timer, and each InCreaseDamagepoint call adds to it and restarts that timer. Hiding ends
 * the run, so the next showing starts afresh.
 */
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>The player's point popup: 50+ on a kill, 50 more for each further kill within 1.5 s, then it hides.</summary>
public sealed class TDMKillCalcScipt : Component
{
    public const int PointsPerKill = 50;
    public const float ShowTime = 1.5f;

    public int defaultAmount = PointsPerKill;

    public Text? damagePointTM;

    [NonSerialized]
    private int gainPoints;

    /// <summary>The points on show.</summary>
    public int GainPoints => gainPoints;

    public void InCreaseDamagepoint()
    {
        // Drops the earlier hide first: with kills at 0 s and 1 s the popup goes at 2.5 s, not 1.5
        // s.
        CancelInvoke(nameof(AutoDisableText));
        gainPoints += PointsPerKill;
        ShowPoints();
        Invoke(nameof(AutoDisableText), ShowTime);
    }

    public void AutoDisableText() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        gainPoints = defaultAmount;
        ShowPoints();
        Invoke(nameof(AutoDisableText), ShowTime);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(AutoDisableText));
        // A defaultAmount set before enabling counts for one showing.
        defaultAmount = PointsPerKill;
    }

    private void ShowPoints()
    {
        if (damagePointTM is not null)
        {
            damagePointTM.Value = PointsText.Of(gainPoints);
        }
    }
}
