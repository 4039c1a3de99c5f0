using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Menus;

/// <summary>
/// The daily reward panel: the seven days of the cycle (claimed ones checked, the due one marked), and the claim
/// button, open once a calendar day.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    /// <summary>The mark on the day due, by day of the cycle.</summary>
    public GameObject?[] dueMarks = [];

    /// <summary>The mark on each day already claimed in this cycle.</summary>
    public GameObject?[] claimedMarks = [];

    public Button? claimButton;

    public Text? statusText;

    public DailyRewardHandler? handler;

    /// <summary>The video that adds a bonus to today's claim, offered once it is taken.</summary>
    public DailyRewardVideoOffer? videoOffer;

    /// <summary>The claim button: stores the claim, then pays it.</summary>
    public void BtnOnClaimClick()
    {
        var day = DailyRewardCycle.Claim(Time.Today);
        if (day < 0)
        {
            return;
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonRewardClaim);
        if (Alive(handler))
        {
            handler!.RewardToBeClaimed(day);
        }

        Refresh();
    }

    /// <summary>The cards and the button for today.</summary>
    public void Refresh()
    {
        var today = Time.Today;
        var open = DailyRewardCycle.CanClaim(today);
        var due = DailyRewardCycle.DueDay(today);

        // Once today's claim is taken, a cycle just finished still shows all seven days claimed.
        var claimed = open || due > 0 ? due : DailyRewardCycle.Days;
        for (var i = 0; i < DailyRewardCycle.Days; i++)
        {
            Show(dueMarks, i, open && i == due);
            Show(claimedMarks, i, i < claimed);
        }

        if (Alive(claimButton))
        {
            claimButton!.Interactable = open;
        }

        if (Alive(statusText))
        {
            statusText!.Value = open
                ? "Day " + (due + 1).ToString(CultureInfo.InvariantCulture) + " is ready."
                : "Claimed for today. Come back tomorrow for day " + (due + 1).ToString(CultureInfo.InvariantCulture) + ".";
        }

        if (Alive(videoOffer))
        {
            videoOffer!.Refresh();
        }
    }

    protected override void OnEnable() => Refresh();

    private static void Show(GameObject?[] marks, int day, bool on)
    {
        if (day < marks.Length && Alive(marks[day]))
        {
            marks[day]!.SetActive(on);
        }
    }
}
