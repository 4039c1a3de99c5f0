using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The panel that offers the chosen companion during a mission: its button asks for the rewarded video (online
/// only), and once the companion has come the panel goes. The offline ad layer counts the video as watched at
/// once, so the companion is called in right after.
/// </summary>
public sealed class FCompanionRespawnScript : Component
{
    public Text? msgTM;

    public void ShowRewardedVideo()
    {
        if (!Device.IsNetworkReachable)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.SpawnFCompanion, 1);
        if (GP_UIManagerScript.instance is { isTestingRewardedVideo: true })
        {
            Prefs.SetInt(PrefKeys.FreeCash, 1);
        }

        FindObjectOfType<EpisodeModeHandler>()?.SpawnF_CompanionOnRewardedVideo();
    }
}
