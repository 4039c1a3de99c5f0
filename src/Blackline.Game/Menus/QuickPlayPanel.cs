using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The main menu's quick-play panel: the player's name and coin total, and a button that starts one episode mission
/// behind the loading overlay.
/// </summary>
public sealed class QuickPlayPanel : Component
{
    public Text? playerNameLabel;

    public Text? coinsLabel;

    public Button? playButton;

    /// <summary>Zero-based episode the button starts.</summary>
    public int episode;

    /// <summary>Zero-based mission within <see cref="episode"/>.</summary>
    public int mission;

    /// <summary>The play button: carries the choice in the session holder and changes scene behind the overlay.</summary>
    public void OnBtnPlayClick()
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(0);
        var holder = MMDataPersistenceHolderScript.Instance;
        var overlay = LoadingScreen.instance;
        if (!Alive(holder) || !Alive(overlay) || (uint)episode >= (uint)holder!.episodeSceneName.Length)
        {
            Log.Line("Quick play: no session holder, loading overlay or scene for episode " + episode.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        holder.selectedMode = 0;
        holder.selectedEpisode = episode;
        holder.selectedMission = mission;
        var scene = holder.episodeSceneName[episode];
        overlay!.ShowLoading(() => SceneManager.LoadScene(scene));
    }

    protected override void OnEnable()
    {
        // Menus always run at full speed, whatever screen froze the game before.
        if (Time.TimeScale < 1f)
        {
            Time.TimeScale = 1f;
        }

        if (playerNameLabel is not null)
        {
            playerNameLabel.Value = Prefs.GetString(PrefKeys.PlayerName);
        }

        if (coinsLabel is not null)
        {
            coinsLabel.Value = StoredCoins.Read().ToString(CultureInfo.InvariantCulture);
        }

        SoundManagerScript.Instance?.TriggerMusic(0);
        if (Alive(playButton))
        {
            // Enter starts the mission without the mouse.
            playButton!.Select();
        }
    }
}
