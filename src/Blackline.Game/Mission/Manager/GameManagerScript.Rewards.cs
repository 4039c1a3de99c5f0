using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript
{
    private const int RewardCount = 8;
    private const float RewardScreenDelay = 1f;

    /// <summary>Item reward id (0 to 7) offered after the current mission.</summary>
    public int rewardeditemID;

    /// <summary>Entry i is the mission whose completion offers reward i.</summary>
    public int[] rewardLevelIDs = [];

    /// <summary>The picture of each reward id on the reward screen.</summary>
    public GameObject?[] rewardedItemObj = [];

    public Text? rewardItemText;

    public GameObject? rewardPanel;

    /// <summary>Offers this mission's item reward if it has one.</summary>
    public bool giveReward()
    {
        for (var i = 0; i < RewardCount; i++)
        {
            if (i < rewardLevelIDs.Length && rewardLevelIDs[i] == SelectedMission)
            {
                rewardeditemID = i;
                StartCoroutine(ShowRewardScreen(i));
                return true;
            }
        }

        return false;
    }

    /// <summary>The claim button: grants the offered reward and goes on to the victory tag.</summary>
    public void GiveMissionCompleteReward()
    {
        if (rewardeditemID is >= 0 and < RewardCount)
        {
            ItemReward.Table[rewardeditemID].Grant();
        }

        rewardPanel?.SetActive(false);
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.EnableSoloTag();
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonRewardClaim);
    }

    private IEnumerator ShowRewardScreen(int id)
    {
        yield return new WaitForSecondsRealtime(RewardScreenDelay);
        Time.TimeScale = 0f;
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.isGamePause = true;
        }

        if (id is >= 0 and < RewardCount)
        {
            var reward = ItemReward.Table[id];
            var picture = reward.PictureFor(id);
            if (picture < rewardedItemObj.Length)
            {
                rewardedItemObj[picture]?.SetActive(true);
            }

            if (Alive(rewardItemText))
            {
                rewardItemText!.Value = reward.Offer;
            }
        }

        rewardPanel?.SetActive(true);
    }
}
